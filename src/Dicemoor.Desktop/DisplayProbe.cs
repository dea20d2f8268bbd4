using System.Runtime.InteropServices;

namespace Dicemoor.Desktop;

/// <summary>
/// Finds out before the window opens whether there is a display to open it on: the graphics library crashes
/// the process, rather than failing, when its display cannot be reached.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Why no window can open here, or null when it can (or this system is not probed).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? "no DISPLAY is set" : null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11)) return "the X11 library is not installed";
        try
        {
            var open = (delegate* unmanaged[Cdecl]<sbyte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            nint connection = open(null);
            if (connection == 0) return $"the display {display} does not answer";
            close(connection);
            return null;
        }
        catch (EntryPointNotFoundException) { return null; }
    }
}
