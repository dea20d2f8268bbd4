using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Dicemoor.Engine;

namespace Dicemoor.Desktop;

/// <summary>
/// When the X server goes away mid-run, Xlib calls its I/O error handler and then ends the process itself
/// (exit 1, its own line, nothing saved). The handler set here never returns into Xlib: it runs the quit
/// notices as SIGTERM does (the game saves and writes its quit report), says so in one line and exits with 2.
/// Install once the window is open (the window library has made its display connection by then).
/// </summary>
internal static unsafe class DisplayLoss
{
    public const int ExitCode = 2;
    private static EngineHost? host;
    private static int lost;

    public static void Install(EngineHost game)
    {
        host = game;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out nint x11)) return;
        if (!NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out nint set)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int>, nint>)set)(&OnIoError);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnIoError(nint display)
    {
        // A second call (the quit path touching the display again) goes straight out.
        if (Interlocked.Increment(ref lost) == 1)
        {
            try { host?.Shutdown(); }
            catch (Exception e) { Log.Exception(e); }
            try { Console.Error.WriteLine("The display went away (the X server closed the connection); progress was saved before the game ended."); }
            catch (IOException) { }
        }
        Environment.Exit(ExitCode);
        return 0;
    }
}
