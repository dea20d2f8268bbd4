using System.Net.Sockets;

namespace Dicemoor.Desktop;

/// <summary>
/// Finds out before the window opens whether there is a display to open it on: the graphics library crashes
/// the process, rather than failing, when its display cannot be reached. The probe only knocks on the X server's
/// socket: closing an Xlib connection of our own before the window library's first one can start a server reset
/// that refuses the library's connection (see <see cref="DisplayHold"/>, which holds one open across the opening).
/// </summary>
internal static class DisplayProbe
{
    private const int X11TcpBase = 6000;

    /// <summary>Why no window can open here, or null when it can (or this system is not probed).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? "no DISPLAY is set" : null;
        if (!TryParse(display, out string host, out int number)) return null; // a form we do not know: let the library try
        return Answers(host, number) ? null : $"the display {display} does not answer";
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

    private static bool Answers(string host, int number)
    {
        // A host path ("/tmp/launch-x/org.xquartz:0" and the like) is a socket of its own: leave it to the library.
        if (host.Contains('/')) return true;
        if (host is "" or "unix")
            return Connects(new UnixDomainSocketEndPoint("\0/tmp/.X11-unix/X" + number))
                || Connects(new UnixDomainSocketEndPoint("/tmp/.X11-unix/X" + number));
        try
        {
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, X11TcpBase + number).Wait(TimeSpan.FromSeconds(2)) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException) { return false; }
    }

    private static bool Connects(UnixDomainSocketEndPoint endPoint)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(endPoint);
            return true;
        }
        catch (SocketException) { return false; }
    }
}
