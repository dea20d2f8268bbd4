namespace VelaX;

/// <summary>
/// A request in flight. Polled from the main loop: nothing here blocks. Once <see cref="IsDone"/>,
/// exactly one of network error, HTTP error or success holds.
/// </summary>
public interface IHttpExchange : IDisposable
{
    bool IsDone { get; }
    /// <summary>No usable exchange (no connection, cancelled, time-out).</summary>
    bool IsNetworkError { get; }
    /// <summary>A reply with status 400 or above.</summary>
    bool IsHttpError { get; }
    /// <summary>HTTP status code; 0 without a reply.</summary>
    int ResponseCode { get; }
    /// <summary>Error text of a failed exchange, null otherwise.</summary>
    string? Error { get; }
    byte[] Body { get; }
    string Text { get; }
    /// <summary>Gives up on the exchange; it then reads as the network error "Request timeout".</summary>
    void Abort();
}
