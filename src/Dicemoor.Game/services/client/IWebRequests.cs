namespace VelaX;

/// <summary>
/// The HTTP calls of the analytics services. Answers come back as tasks that callers poll from a
/// routine, so the main loop never waits on the network.
/// </summary>
public interface IWebRequests
{
    /// <summary>One POST of a ready body; the headers include the content type.</summary>
    Task<WebReply> Post(string url, byte[] body, IReadOnlyDictionary<string, string> headers);

    /// <summary>One GET.</summary>
    Task<WebReply> Get(string url);
}
