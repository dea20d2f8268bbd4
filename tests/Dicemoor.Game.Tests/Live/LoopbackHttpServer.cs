using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Dicemoor.Game.Tests.Live;

/// <summary>
/// A real HTTP server on a loopback address and a free port, for one test class: routes by path, records
/// every request it receives, and stops with the class. A held reply is never sent: it ends when the server
/// stops, so only the client's own time-out can end that exchange, however slow the machine.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    public sealed record Received(string Method, string PathAndQuery, Dictionary<string, string> Headers, byte[] Body)
    {
        public string? Header(string name) => Headers.TryGetValue(name, out var v) ? v : null;
        public string BodyText => Encoding.UTF8.GetString(Body);
    }

    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentDictionary<string, Func<HttpListenerContext, CancellationToken, Task>> routes = new();
    private readonly ConcurrentQueue<Received> received = new();
    private readonly Task loop;

    /// <summary>Scheme, address and port, without a final "/".</summary>
    public string Root { get; }

    public LoopbackHttpServer(string address = "127.0.0.1")
    {
        int port;
        for (int attempt = 0; ; attempt++)
        {
            port = FreePort(address);
            listener.Prefixes.Clear();
            listener.Prefixes.Add($"http://{address}:{port}/");
            try { listener.Start(); break; }
            catch (HttpListenerException) when (attempt < 5) { }
        }
        Root = $"http://{address}:{port}";
        loop = Task.Run(AcceptLoop);
    }

    private static int FreePort(string address)
    {
        var probe = new TcpListener(IPAddress.Parse(address), 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public string Url(string path) => Root + (path.StartsWith('/') ? path : "/" + path);

    /// <summary>Every request received so far, oldest first.</summary>
    public List<Received> Requests => received.ToList();

    public List<Received> RequestsTo(string path) => Requests.FindAll(r => r.PathAndQuery.StartsWith(path, StringComparison.Ordinal));

    public void Clear() { while (received.TryDequeue(out _)) { } }

    /// <summary>Answers requests whose path (without query) equals <paramref name="path"/>.</summary>
    public LoopbackHttpServer On(string path, Func<HttpListenerContext, CancellationToken, Task> handler)
    {
        routes[path] = handler;
        return this;
    }

    public LoopbackHttpServer On(string path, int status, string body, string contentType = "application/json") =>
        On(path, (c, _) => Write(c, status, Encoding.UTF8.GetBytes(body), contentType));

    public LoopbackHttpServer Redirect(string path, int status, string location) =>
        On(path, (c, _) =>
        {
            c.Response.StatusCode = status;
            c.Response.RedirectLocation = location;
            c.Response.Close();
            return Task.CompletedTask;
        });

    private int holding;

    /// <summary>How many replies the server has started to hold back so far.</summary>
    public int Holding => Volatile.Read(ref holding);

    /// <summary>Holds the reply back until the server stops, long after the client has given up; then drops the connection.</summary>
    public LoopbackHttpServer Hang(string path) =>
        On(path, async (c, token) =>
        {
            Interlocked.Increment(ref holding);
            try { await Task.Delay(Timeout.Infinite, token); } catch (OperationCanceledException) { }
            try { c.Response.Abort(); } catch (ObjectDisposedException) { }
        });

    /// <summary>A body of <paramref name="bytes"/> bytes sent in pieces without a length header.</summary>
    public LoopbackHttpServer Huge(string path, long bytes) =>
        On(path, async (c, token) =>
        {
            c.Response.StatusCode = 200;
            c.Response.SendChunked = true;
            var piece = new byte[64 * 1024];
            Array.Fill(piece, (byte)'a');
            try
            {
                for (long sent = 0; sent < bytes && !token.IsCancellationRequested; sent += piece.Length)
                    await c.Response.OutputStream.WriteAsync(piece.AsMemory(0, (int)Math.Min(piece.Length, bytes - sent)), token);
                c.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or IOException or OperationCanceledException or ObjectDisposedException) { c.Response.Abort(); }
        });

    /// <summary>A reply whose length header claims <paramref name="bytes"/> bytes; only a little is sent before the connection is dropped.</summary>
    public LoopbackHttpServer Claiming(string path, long bytes) =>
        On(path, async (c, token) =>
        {
            c.Response.StatusCode = 200;
            c.Response.ContentLength64 = bytes;
            try
            {
                await c.Response.OutputStream.WriteAsync(new byte[1024], token);
                await c.Response.OutputStream.FlushAsync(token);
            }
            catch (Exception e) when (e is HttpListenerException or IOException or OperationCanceledException or ObjectDisposedException) { }
            c.Response.Abort();
        });

    public static async Task Write(HttpListenerContext c, int status, byte[] body, string contentType = "application/json")
    {
        try
        {
            c.Response.StatusCode = status;
            c.Response.ContentType = contentType;
            c.Response.ContentLength64 = body.Length;
            await c.Response.OutputStream.WriteAsync(body);
            c.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException) { }
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Task.Run(() => Handle(context));
        }
    }

    private async Task Handle(HttpListenerContext c)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string? name in c.Request.Headers.AllKeys) if (name != null) headers[name] = c.Request.Headers[name] ?? "";
        using var body = new MemoryStream();
        try { await c.Request.InputStream.CopyToAsync(body); } catch (Exception e) when (e is HttpListenerException or IOException) { }
        received.Enqueue(new Received(c.Request.HttpMethod, c.Request.Url!.PathAndQuery, headers, body.ToArray()));
        var handler = routes.TryGetValue(c.Request.Url.AbsolutePath, out var h) ? h : (ctx, _) => Write(ctx, 404, "not found"u8.ToArray(), "text/plain");
        try { await handler(c, stop.Token); }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException) { }
    }

    public void Dispose()
    {
        if (stop.IsCancellationRequested) return;
        stop.Cancel();
        try { listener.Stop(); listener.Close(); } catch (ObjectDisposedException) { }
        loop.Wait(TimeSpan.FromSeconds(5));
    }
}
