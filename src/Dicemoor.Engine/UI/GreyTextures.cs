/*
 * Builds and caches grey copies of textures; Get repaints the copy through Desaturate when the
 * source's version has moved.
 */
using System.Runtime.CompilerServices;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.UI;

/// <summary>Desaturated copies of sprites for the grey look, made once per sprite version.</summary>
internal static class GreyTextures
{
    private sealed class Entry { public Texture Grey = null!; public int Version = -1; }

    /// <summary>
    /// Keys are held weakly, so caching a copy does not keep its source alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Texture, Entry> Cache = new();

    public static Color Desaturate(Color c)
    {
        // Pure red 255 gives 76.5, which the cast cuts to 76.
        byte l = (byte)Math.Clamp(c.R * 0.3f + c.G * 0.59f + c.B * 0.11f, 0, 255);
        return new Color(l, l, l, c.A);
    }

    public static Texture Get(Texture source)
    {
        var e = Cache.GetOrCreateValue(source);
        if (e.Version == source.Version) return e.Grey;
        // Later versions repaint this same copy, at its first size.
        e.Grey ??= new Texture(source.Width, source.Height);
        for (int i = 0; i < source.Pixels.Length; i++) e.Grey.Pixels[i] = Desaturate(source.Pixels[i]);
        e.Grey.MarkChanged();
        e.Version = source.Version;
        return e.Grey;
    }
}
