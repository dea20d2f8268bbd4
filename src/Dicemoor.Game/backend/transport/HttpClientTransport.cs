/*
 * Turns an OutgoingHttpRequest into an Exchange that the caller polls. Send checks the address,
 * arms the cancel timer and starts Run, which builds a fresh message for each hop, sends it and
 * reads the body through ReadLimited. Run and Abort both report through Exchange.Finish, which
 * keeps the first outcome and drops later ones. The Exchange carries that outcome from the worker
 * to the polling caller.
 */
using System.Net;
using System.Net.Http.Headers;

namespace VelaX;

/// <summary>
/// The real transport over one shared <see cref="HttpClient"/>. Exchanges run on the thread pool and
/// are only polled from the main loop. The client's own time-out is a backstop a little above the
/// request's, since the attempt routine enforces the time-out on the game's clock.
/// Only https (or loopback http) is spoken; redirects are followed only on the same origin, so headers
/// never reach another host; a reply body is read up to the request's size limit and no further.
/// </summary>
public sealed class HttpClientTransport : IHttpTransport
{
    public const int MaxRedirects = 5;

    public static readonly HttpClientTransport Shared = new(CreateClient());

    private readonly HttpClient client;

    public HttpClientTransport(HttpClient client) => this.client = client ?? throw new ArgumentNullException(nameof(client));

    /// <summary>Time past a request's own time-out after which the exchange is cancelled here.</summary>
    public TimeSpan Backstop { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>A client that never follows redirects by itself and keeps no cookies.</summary>
    public static HttpClient CreateClient() => new(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false })
    {
        // Time-outs differ by request, so each Exchange's token sets them rather than the shared
        // client.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    public IHttpExchange Send(OutgoingHttpRequest request)
    {
        var exchange = new Exchange();
        if (!TransportPolicy.TryParse(request.Url, out var uri))
        {
            // A refused address returns an exchange that is already done, with reached false, so
            // callers handle it on the same path as a network failure.
            exchange.Finish(0, Array.Empty<byte>(), TransportPolicy.InsecureAddress, network: true, reached: false);
            return exchange;
        }
        // The timer covers all hops and the body read together. The default 10 seconds gives 15
        // with the default Backstop; a time-out of 0 counts as 1, giving 6.
        exchange.Cancel.CancelAfter(TimeSpan.FromSeconds(Math.Max(1, request.TimeoutSeconds)) + Backstop);
        exchange.Task = Run(request, uri, exchange);
        return exchange;
    }

    /// <summary>Sends, and completes once the exchange has ended; for callers that await instead of polling.</summary>
    public async Task<IHttpExchange> SendAsync(OutgoingHttpRequest request)
    {
        var exchange = (Exchange)Send(request);
        if (exchange.Task != null) await exchange.Task.ConfigureAwait(false);
        return exchange;
    }

    private static HttpRequestMessage Build(OutgoingHttpRequest request, Uri uri, string method, bool withBody)
    {
        var message = new HttpRequestMessage(new HttpMethod(method), uri);
        if (withBody && request.Body != null) message.Content = new ByteArrayContent(request.Body);
        foreach (var (name, value) in request.Headers)
        {
            // HttpClient keeps Content-Type on the content, not among the request headers, so it
            // needs its own path.
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                // A redirect that dropped the body drops its type too. A request that never had a
                // body still gets its Content-Type, on the empty content made below.
                if (!withBody && request.Body != null) continue;
                message.Content ??= new ByteArrayContent(Array.Empty<byte>());
                if (MediaTypeHeaderValue.TryParse(value, out var type)) message.Content.Headers.ContentType = type;
            }
            else message.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private async Task Run(OutgoingHttpRequest request, Uri uri, Exchange exchange)
    {
        string method = request.Method;
        bool withBody = true;
        bool reached = false;
        try
        {
            for (int hop = 0; ; hop++)
            {
                using var message = Build(request, uri, method, withBody);
                // Returning at the headers leaves the body unread, so ReadLimited can stop before
                // an oversized one fills memory.
                using var reply = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, exchange.Cancel.Token).ConfigureAwait(false);
                reached = true;
                int code = (int)reply.StatusCode;
                if (code is >= 300 and < 400)
                {
                    var next = reply.Headers.Location is { } loc ? (loc.IsAbsoluteUri ? loc : new Uri(uri, loc)) : null;
                    // Hops 0 to 4 may redirect; a redirect on hop 5, the sixth request, ends here.
                    // So does a 3xx without a Location, such as 304.
                    if (next == null || hop >= MaxRedirects || !TransportPolicy.SameOrigin(uri, next) || !TransportPolicy.IsAllowed(next.AbsoluteUri))
                    {
                        exchange.Finish(code, Array.Empty<byte>(), $"HTTP/1.1 {code} redirect not followed", network: false, reached: true);
                        return;
                    }
                    // A POST answered with 302 goes on as a GET without a body, while 307 and 308
                    // repeat the method and body.
                    if (code is 301 or 302 or 303 && method != "GET") { method = "GET"; withBody = false; }
                    uri = next;
                    continue;
                }
                var body = await ReadLimited(reply, request.MaxReplyBytes, exchange.Cancel.Token).ConfigureAwait(false);
                if (body == null)
                {
                    exchange.Finish(code, Array.Empty<byte>(), $"Reply larger than {request.MaxReplyBytes} bytes", network: false, reached: true, tooLarge: true);
                    return;
                }
                string? error = code >= 400 ? $"HTTP/1.1 {code} {reply.ReasonPhrase}" : null;
                exchange.Finish(code, body, error, network: false, reached: true);
                return;
            }
        }
        catch (OperationCanceledException) { exchange.Finish(0, Array.Empty<byte>(), "Request timeout", network: true, reached: true); }
        catch (HttpRequestException e)
        {
            // A failed connection or name lookup proves that no server saw the request only before
            // any reply has come. After a followed redirect reached is true, so the same failure
            // counts as reached.
            bool never = !reached && e.HttpRequestError is HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError;
            exchange.Finish(0, Array.Empty<byte>(), e.Message, network: true, reached: !never);
        }
        catch (IOException e) { exchange.Finish(0, Array.Empty<byte>(), e.Message, network: true, reached: true); }
        catch (InvalidOperationException e) { exchange.Finish(0, Array.Empty<byte>(), e.Message, network: true, reached: reached); }
    }

    /// <summary>The body, or null when it is longer than <paramref name="limit"/> bytes (told by its length header or found while reading).</summary>
    private static async Task<byte[]?> ReadLimited(HttpResponseMessage reply, long limit, CancellationToken token)
    {
        if (limit <= 0) limit = OutgoingHttpRequest.DefaultMaxReplyBytes;
        if (reply.Content.Headers.ContentLength is long told && told > limit) return null;
        await using var stream = await reply.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (true)
        {
            int n = await stream.ReadAsync(buffer, token).ConfigureAwait(false);
            if (n == 0) return kept.ToArray();
            // The sum is tested before the write, so a body of exactly limit bytes passes and one
            // byte more returns null, even when no length was declared.
            if (kept.Length + n > limit) return null;
            kept.Write(buffer, 0, n);
        }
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
        /// <summary>
        /// Starts true so that an unfinished exchange is not taken for one that can be sent again.
        /// </summary>
        private bool reached = true;
        private bool tooLarge;

        private readonly object gate = new();

        public void Finish(int code, byte[] body, string? error, bool network, bool reached, bool tooLarge = false)
        {
            lock (gate)
            {
                // The first result wins: after Abort, the cancellation that Run then catches
                // cannot replace it. The volatile done is set last, so a poller that sees it true
                // also sees the finished fields.
                if (done) return;
                this.code = code; this.body = body; this.error = error; this.network = network; this.reached = reached; this.tooLarge = tooLarge;
                done = true;
            }
        }

        public bool IsDone => done;
        public bool IsNetworkError => done && network;
        /// <summary>
        /// An oversized 200 counts as an HTTP error through tooLarge, since its code alone would
        /// pass as success.
        /// </summary>
        public bool IsHttpError => done && !network && (code >= 300 || tooLarge);
        public bool ReachedServer => reached;
        public int ResponseCode => code;
        public string? Error => error;
        public byte[] Body => body;
        public string Text => System.Text.Encoding.UTF8.GetString(body);

        public void Abort()
        {
            // Recorded before cancelling, so the exchange reads as done at once rather than when
            // Run unwinds.
            Finish(0, Array.Empty<byte>(), "Request timeout", network: true, reached: true);
            try { Cancel.Cancel(); } catch (ObjectDisposedException) { }
        }

        public void Dispose()
        {
            if (!done) Abort();
            else try { Cancel.Cancel(); } catch (ObjectDisposedException) { }
        }
    }
}
