using System.Net.Http.Headers;
using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>
/// Real requests through one shared HttpClient. Only https addresses are used; anything else, a
/// non-success status or a time-out is reported as an error reply, never thrown.
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    private readonly HttpClient client;

    public HttpWebRequests(TimeSpan? timeout = null) =>
        client = new HttpClient { Timeout = timeout ?? TimeSpan.FromSeconds(15) };

    public Task<WebReply> Post(string url, byte[] body, IReadOnlyDictionary<string, string> headers) => Send(url, () =>
    {
        var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(body) };
        foreach (var (name, value) in headers)
        {
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
            else request.Headers.TryAddWithoutValidation(name, value);
        }
        return request;
    });

    public Task<WebReply> Get(string url) => Send(url, () => new HttpRequestMessage(HttpMethod.Get, url));

    private async Task<WebReply> Send(string url, Func<HttpRequestMessage> make)
    {
        if (!UrlPolicy.IsAllowed(url, out var uri) || uri!.Scheme != Uri.UriSchemeHttps)
            return WebReply.Fail("Refused address: only https is used.");
        try
        {
            using var request = make();
            using var response = await client.SendAsync(request).ConfigureAwait(false);
            string text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            return response.IsSuccessStatusCode ? WebReply.Ok(text) : WebReply.Fail("HTTP " + (int)response.StatusCode);
        }
        catch (HttpRequestException e) { return WebReply.Fail(e.Message); }
        catch (TaskCanceledException) { return WebReply.Fail("Request timed out."); }
        catch (InvalidOperationException e) { return WebReply.Fail(e.Message); }
    }

    public void Dispose() => client.Dispose();
}
