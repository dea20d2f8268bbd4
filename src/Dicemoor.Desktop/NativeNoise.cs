using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Dicemoor.Engine;
using Raylib_cs;

namespace Dicemoor.Desktop;

/// <summary>
/// Keeps the graphics and audio libraries' own messages off the console: raylib's trace lines and the ALSA
/// library's error lines go to the game's log at debug level (shown with --verbose). Install before the window opens.
/// </summary>
internal static unsafe class NativeNoise
{
    private static bool installed;

    public static void Install()
    {
        if (installed) return;
        installed = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.All);
        Raylib.SetTraceLogCallback(&OnRaylibTrace);
        InstallAlsaHandler();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibTrace(int level, sbyte* format, sbyte* args)
    {
        try
        {
            const int size = 1024;
            byte* buffer = stackalloc byte[size];
            string text = OperatingSystem.IsLinux() && vsnprintf(buffer, size, format, args) >= 0
                ? Marshal.PtrToStringUTF8((nint)buffer) ?? ""
                : Marshal.PtrToStringUTF8((nint)format) ?? "";
            if ((TraceLogLevel)level >= TraceLogLevel.Info) Log.Debug("raylib: " + text);
            if (text.StartsWith("GLFW: Error", StringComparison.Ordinal)) lastWindowError = text;
            if (Array.Exists(WindowFailures, f => text.StartsWith(f, StringComparison.Ordinal))) StopWithoutWindow(text);
        }
        catch (Exception) { } // nothing may escape into native code
    }

    // raylib's InitWindow goes on into its OpenGL set-up even when the platform part failed (no GLFW, no
    // window, no usable context): the first GL call is through a null function and the process dies by SIGSEGV
    // at start, with no word. Seen a few times in a thousand window starts under Xvfb on a loaded machine.
    // These are the lines it logs first; the game stops there, in one line.
    private static readonly string[] WindowFailures =
    [
        "GLFW: Failed to initialize GLFW", "GLFW: Failed to initialize Window", "PLATFORM: Failed to initialize graphic",
        "GLAD: Cannot load OpenGL extensions",
    ];
    private static string? lastWindowError;

    private static void StopWithoutWindow(string failure)
    {
        try
        {
            Console.Error.WriteLine($"Dicemoor's window could not open ({failure}" +
                                    (lastWindowError != null ? "; " + lastWindowError : "") + "); start it again, or run it with --headless.");
        }
        catch (IOException) { }
        Environment.Exit(StartFailedExitCode);
    }

    /// <summary>Exit code when the window could not open: as for no display, the game did not start.</summary>
    public const int StartFailedExitCode = 2;

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);

    // ALSA prints its errors itself ("ALSA lib ..." on a machine without a sound card) unless given a handler.
    private static void InstallAlsaHandler()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&OnAlsaError);
    }

    // The handler is variadic in C; the fixed arguments are read as usual and the format is logged as it stands.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsaError(sbyte* file, int line, sbyte* function, int err, sbyte* format)
    {
        try
        {
            Log.Debug($"ALSA: {Marshal.PtrToStringUTF8((nint)function)}: {Marshal.PtrToStringUTF8((nint)format)} (error {err})");
        }
        catch (Exception) { }
    }
}
