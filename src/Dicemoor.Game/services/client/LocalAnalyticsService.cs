namespace VelaX;

/// <summary>
/// The stand-in for the analytics service on a machine without one: every post is accepted (a
/// session reply carries the success mark "200") and kept in memory; GETs have nothing to answer.
/// </summary>
public sealed class LocalAnalyticsService : IWebRequests
{
    public const string AcceptedReply = "{\"status\":200,\"message\":\"accepted\"}";

    /// <summary>The posts received, oldest first (at most 256 kept).</summary>
    public List<(string Url, byte[] Body)> Received { get; } = new();

    public Task<WebReply> Post(string url, byte[] body, IReadOnlyDictionary<string, string> headers)
    {
        Received.Add((url, body));
        if (Received.Count > 256) Received.RemoveAt(0);
        return Task.FromResult(WebReply.Ok(AcceptedReply));
    }

    public Task<WebReply> Get(string url) => Task.FromResult(WebReply.Fail("No service on this machine."));
}
