/*
 * Sends a GET to a caller-supplied address through RequestHandler, and refuses an empty address
 * through the callback before any request is built.
 */
namespace VelaX;

/// <summary>A GET of an absolute address without headers or login.</summary>
public sealed class PublicEventRequest
{
    private string url = "";

    public PublicEventRequest SetURL(string url)
    {
        this.url = url ?? "";
        return this;
    }

    public void Execute(Action<Response>? onResponse, int retryCount = 0)
    {
        if (string.IsNullOrEmpty(url))
        {
            onResponse?.Invoke(Response.Refused("Not Valid URL. Please check URL."));
            return;
        }
        // A non-empty address can still be refused in Queue, by TransportPolicy.IsAllowed, with
        // the same message.
        new RequestHandler().ExecutePublicRequest(url, onResponse);
    }
}
