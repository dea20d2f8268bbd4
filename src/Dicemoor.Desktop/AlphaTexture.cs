using System.Runtime.InteropServices;

namespace Dicemoor.Desktop;

/// <summary>
/// Turns a one-channel texture into white with that channel as alpha (a GL swizzle), so a coverage mask such as
/// a font atlas needs one byte a texel instead of two and samples exactly as a white grey-alpha texture would.
/// Raylib has no call for a swizzle, so the two GL 1.1 entry points are taken from the system's GL library.
/// </summary>
internal static unsafe class AlphaTexture
{
    private const int Texture2D = 0x0DE1, SwizzleRgba = 0x8E46, Red = 0x1903, One = 1;

    private static readonly string[] Libraries = { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" };

    private static bool looked;
    private static delegate* unmanaged<int, uint, void> bindTexture;
    private static delegate* unmanaged<int, int, int*, void> texParameteriv;
    private static delegate* unmanaged<int> getError;

    /// <summary>Main thread, GL context current. False when the GL library or the swizzle is not there.</summary>
    public static bool TryMakeAlpha(uint texture)
    {
        if (!Find() || texture == 0) return false;
        for (int i = 0; i < 16 && getError() != 0; i++) { } // errors of earlier calls are not this one's
        int* swizzle = stackalloc int[] { One, One, One, Red };
        bindTexture(Texture2D, texture);
        texParameteriv(Texture2D, SwizzleRgba, swizzle);
        bindTexture(Texture2D, 0);
        return getError() == 0;
    }

    private static bool Find()
    {
        if (looked) return getError != null;
        looked = true;
        foreach (var name in Libraries)
        {
            if (!NativeLibrary.TryLoad(name, out nint library)) continue;
            if (!NativeLibrary.TryGetExport(library, "glBindTexture", out nint bind)
                || !NativeLibrary.TryGetExport(library, "glTexParameteriv", out nint parameter)
                || !NativeLibrary.TryGetExport(library, "glGetError", out nint error)) continue;
            bindTexture = (delegate* unmanaged<int, uint, void>)bind;
            texParameteriv = (delegate* unmanaged<int, int, int*, void>)parameter;
            getError = (delegate* unmanaged<int>)error;
            return true;
        }
        return false;
    }
}
