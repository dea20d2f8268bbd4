using System.Runtime.InteropServices;

namespace Dicemoor.Desktop;

/// <summary>
/// An X server that loses its last client resets itself (Xvfb and xvfb-run do by default), and a connection made
/// during the reset is refused: the window library's own then fails, and the graphics library carries on into a
/// null OpenGL call (SIGSEGV at start). Before the window opens this takes a connection of its own, trying again
/// through a reset, and holds it until the window library has connected, so no reset can begin in between
/// (closing a first connection early is what starts one).
/// </summary>
internal sealed unsafe class DisplayHold : IDisposable
{
    private const int Tries = 20;
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);
    private static nint close;
    private nint display;

    private DisplayHold(nint display) => this.display = display;

    /// <summary>A held connection, or null where there is no Xlib to ask (not Linux, no libX11, Wayland only).</summary>
    /// <exception cref="DesktopHost.DisplayUnavailableException">The server answers but takes no connection.</exception>
    public static DisplayHold? Take()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out nint open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out close)) return null;
        var openDisplay = (delegate* unmanaged[Cdecl]<byte*, nint>)open;
        for (int i = 0; i < Tries; i++)
        {
            nint d = openDisplay(null);
            if (d != 0) return new DisplayHold(d);
            Thread.Sleep(Pause);
        }
        throw new DesktopHost.DisplayUnavailableException(
            $"the display {Environment.GetEnvironmentVariable("DISPLAY")} took no connection in {Tries * Pause.TotalSeconds:0.#} s");
    }

    public void Dispose()
    {
        if (display == 0) return;
        ((delegate* unmanaged[Cdecl]<nint, int>)close)(display);
        display = 0;
    }
}
