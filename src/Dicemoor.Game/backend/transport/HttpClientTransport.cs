using System.Net.Http.Headers;

namespace VelaX;

/// <summary>
/// The real transport over one shared <see cref="HttpClient"/>. Exchanges run on the thread pool and
/// are only polled from the main loop. The client's own time-out is a backstop a little above the
/// request's, since the attempt routine enforces the time-out on the game's clock.
/// </summary>
public sealed class HttpClientTransport : IHttpTransport
{
    public static readonly HttpClientTransport Shared = new(new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan });

    private readonly HttpClient client;

    public HttpClientTransport(HttpClient client) => this.client = client ?? throw new ArgumentNullException(nameof(client));

    public IHttpExchange Send(OutgoingHttpRequest request)
    {
        var exchange = new Exchange();
        var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        if (request.Body != null)
        {
            message.Content = new ByteArrayContent(request.Body);
        }
        foreach (var (name, value) in request.Headers)
        {
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                message.Content ??= new ByteArrayContent(Array.Empty<byte>());
                message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
            }
            else message.Headers.TryAddWithoutValidation(name, value);
        }
        exchange.Cancel.CancelAfter(TimeSpan.FromSeconds(Math.Max(1, request.TimeoutSeconds) + 5));
        exchange.Task = Run(message, exchange);
        return exchange;
    }

    private async Task Run(HttpRequestMessage message, Exchange exchange)
    {
        try
        {
            using var reply = await client.SendAsync(message, exchange.Cancel.Token).ConfigureAwait(false);
            var body = await reply.Content.ReadAsByteArrayAsync(exchange.Cancel.Token).ConfigureAwait(false);
            int code = (int)reply.StatusCode;
            string? error = code >= 400 ? $"HTTP/1.1 {code} {reply.ReasonPhrase}" : null;
            exchange.Finish(code, body, error, network: false);
        }
        catch (OperationCanceledException) { exchange.Finish(0, Array.Empty<byte>(), "Request timeout", network: true); }
        catch (HttpRequestException e) { exchange.Finish(0, Array.Empty<byte>(), e.Message, network: true); }
        finally { message.Dispose(); }
    }

    private sealed class Exchange : IHttpExchange
    {
        public readonly CancellationTokenSource Cancel = new();
        public Task? Task;
        private volatile bool done;
        private int code;
        private byte[] body = Array.Empty<byte>();
        private string? error;
        private bool network;

        private readonly object gate = new();

        public void Finish(int code, byte[] body, string? error, bool network)
        {
            lock (gate)
            {
                if (done) return;
                this.code = code; this.body = body; this.error = error; this.network = network;
                done = true;
            }
        }

        public bool IsDone => done;
        public bool IsNetworkError => done && network;
        public bool IsHttpError => done && !network && code >= 400;
        public int ResponseCode => code;
        public string? Error => error;
        public byte[] Body => body;
        public string Text => System.Text.Encoding.UTF8.GetString(body);

        public void Abort()
        {
            Finish(0, Array.Empty<byte>(), "Request timeout", network: true);
            Cancel.Cancel();
        }

        public void Dispose()
        {
            if (!done) Abort();
            Cancel.Dispose();
        }
    }
}
