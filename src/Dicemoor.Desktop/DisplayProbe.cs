using System.Net.Sockets;

namespace Dicemoor.Desktop;

/// <summary>
/// Finds out before the window opens whether there is a display to open it on: the graphics library crashes
/// the process, rather than failing, when its display cannot be reached. The probe only knocks on the X server's
/// socket: closing an Xlib connection of our own before the window library's first one can start a server reset
/// that refuses the library's connection (see <see cref="DisplayHold"/>, which holds one open across the opening).
/// The knock is kept open until the caller's own connection is made: a server whose only client it was resets
/// when it closes (Xvfb does by default), and the next connection then waits 40-60 ms for the reset.
/// </summary>
internal static class DisplayProbe
{
    private const int X11TcpBase = 6000;

    /// <summary>
    /// Why no window can open here, or null when it can (or this system is not probed). The connection that
    /// answered comes back as <paramref name="knock"/>, to be closed once the caller has connected itself.
    /// </summary>
    public static string? Problem(out IDisposable? knock)
    {
        knock = null;
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? "no DISPLAY is set" : null;
        if (!TryParse(display, out string host, out int number)) return null; // a form we do not know: let the library try
        knock = Answers(host, number, out bool answered);
        return answered ? null : $"the display {display} does not answer";
    }

    /// <summary>Splits "[host]:number[.screen]"; a host of "", "unix" or "localhost" with a socket file is local.</summary>
    internal static bool TryParse(string display, out string host, out int number)
    {
        host = "";
        number = 0;
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out number)
            && number is >= 0 and < 60000 - X11TcpBase;
    }

    // The open connection when the server answered.
    private static IDisposable? Answers(string host, int number, out bool answered)
    {
        answered = true;
        // A host path ("/tmp/launch-x/org.xquartz:0" and the like) is a socket of its own: leave it to the library.
        if (host.Contains('/')) return null;
        IDisposable? open = host is "" or "unix"
            ? Connects(new UnixDomainSocketEndPoint("\0/tmp/.X11-unix/X" + number)) ?? Connects(new UnixDomainSocketEndPoint("/tmp/.X11-unix/X" + number))
            : ConnectsTcp(host, X11TcpBase + number);
        answered = open != null;
        return open;
    }

    private static TcpClient? ConnectsTcp(string host, int port)
    {
        var tcp = new TcpClient();
        try
        {
            if (tcp.ConnectAsync(host, port).Wait(TimeSpan.FromSeconds(2)) && tcp.Connected) return tcp;
        }
        catch (Exception e) when (e is SocketException or AggregateException) { }
        tcp.Dispose();
        return null;
    }

    private static Socket? Connects(UnixDomainSocketEndPoint endPoint)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(endPoint);
            return socket;
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }
    }
}
