namespace Dicemoor.Desktop;

/// <summary>
/// Guesses before the window opens whether OpenGL will be drawn in software: multisampling there costs about
/// as much as the rest of the frame, so it stays off unless asked for.
/// </summary>
public static class SoftwareRenderer
{
    /// <summary>True when Mesa is told to draw in software or the machine has no GPU render node.</summary>
    public static bool IsLikely()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } forced && forced != "0") return true;
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return !Directory.Exists("/dev/dri") || Directory.GetFiles("/dev/dri", "renderD*").Length == 0;
        }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return true; }
    }

    /// <summary>Multisampling as asked (--msaa on|off), else on only where a GPU draws.</summary>
    public static bool UseMsaa(bool? asked) => asked ?? !IsLikely();
}
