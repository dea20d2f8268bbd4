namespace VelaX;

/// <summary>
/// Real requests through the backend's HTTP transport, so the same rules hold: https only (loopback
/// http aside), no redirect to another origin (the service key never follows one), a reply size limit.
/// A refused address, an error status or a time-out is reported as an error reply, never thrown.
/// </summary>
public sealed class HttpWebRequests : IWebRequests
{
    private readonly HttpClientTransport transport;
    private readonly int timeoutSeconds;

    public HttpWebRequests(TimeSpan? timeout = null, HttpClientTransport? transport = null)
    {
        this.transport = transport ?? HttpClientTransport.Shared;
        // The transport adds its backstop to the time-out it is given.
        timeoutSeconds = Math.Max(1, (int)((timeout ?? TimeSpan.FromSeconds(15)) - this.transport.Backstop).TotalSeconds);
    }

    public Task<WebReply> Post(string url, byte[] body, IReadOnlyDictionary<string, string> headers)
    {
        var request = new OutgoingHttpRequest { Method = "POST", Url = url, Body = body, TimeoutSeconds = timeoutSeconds };
        foreach (var pair in headers) request.Headers.Add(pair);
        return Send(request);
    }

    public Task<WebReply> Get(string url) => Send(new OutgoingHttpRequest { Url = url, TimeoutSeconds = timeoutSeconds });

    private async Task<WebReply> Send(OutgoingHttpRequest request)
    {
        using var exchange = await transport.SendAsync(request).ConfigureAwait(false);
        if (exchange.IsNetworkError) return WebReply.Fail(exchange.Error == "Request timeout" ? "Request timed out." : exchange.Error ?? "Request failed.");
        if (exchange.IsHttpError) return WebReply.Fail(exchange.ResponseCode >= 400 ? "HTTP " + exchange.ResponseCode : exchange.Error ?? "Request failed.");
        return WebReply.Ok(exchange.Text);
    }
}
