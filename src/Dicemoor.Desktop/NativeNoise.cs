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
            if (text.StartsWith(NoOpenGl, StringComparison.Ordinal)) StopWithoutOpenGl();
        }
        catch (Exception) { } // nothing may escape into native code
    }

    // raylib reports that OpenGL's functions could not be loaded into the new window's context and carries on:
    // its next call (the default texture) goes through a null function and the process dies by SIGSEGV.
    // Seen about once in 150 window starts under Xvfb on a loaded machine. Stop in one line instead.
    private const string NoOpenGl = "GLAD: Cannot load OpenGL extensions";
    private static string? lastWindowError;

    private static void StopWithoutOpenGl()
    {
        try
        {
            Console.Error.WriteLine($"Dicemoor's window got no OpenGL from the graphics driver ({NoOpenGl}" +
                                    (lastWindowError != null ? "; " + lastWindowError : "") + "); start it again, or run it with --headless.");
        }
        catch (IOException) { }
        Environment.Exit(StartFailedExitCode);
    }

    /// <summary>Exit code when the window opened without OpenGL: as for no display, the game did not start.</summary>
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
