using System.Net.Sockets;

namespace Dicemoor.Engine.Platform;

/// <summary>Internet check by a TCP connect to a well-known address, on the thread pool, with a short time-out.</summary>
public static class TcpProbe
{
    /// <summary>Public resolvers answer on 443 almost everywhere; an address needs no name lookup.</summary>
    public const string DefaultHost = "1.1.1.1";
    public const int DefaultPort = 443;
    public const double DefaultTimeoutSeconds = 1.5;

    public static Func<CancellationToken, Task<bool>> Create(string host = DefaultHost, int port = DefaultPort, double timeoutSeconds = DefaultTimeoutSeconds) =>
        token => Task.Run(() => ConnectAsync(host, port, timeoutSeconds, token), token);

    private static async Task<bool> ConnectAsync(string host, int port, double timeoutSeconds, CancellationToken token)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(token);
        timeout.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
        using var client = new TcpClient();
        try
        {
            await client.ConnectAsync(host, port, timeout.Token).ConfigureAwait(false);
            return client.Connected;
        }
        catch (OperationCanceledException) { return false; }
        catch (SocketException) { return false; }
    }
}
