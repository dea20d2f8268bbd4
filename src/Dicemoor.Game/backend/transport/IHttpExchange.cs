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
    /// <summary>A reply that is not usable: status 400 or above, a redirect that was not followed, or a body over the size limit.</summary>
    bool IsHttpError { get; }
    /// <summary>False only when the request surely never reached a server (refused address, no connection): it is then safe to send again.</summary>
    bool ReachedServer { get; }
    /// <summary>HTTP status code; 0 without a reply.</summary>
    int ResponseCode { get; }
    /// <summary>Error text of a failed exchange, null otherwise.</summary>
    string? Error { get; }
    byte[] Body { get; }
    string Text { get; }
    /// <summary>Gives up on the exchange; it then reads as the network error "Request timeout".</summary>
    void Abort();
}
