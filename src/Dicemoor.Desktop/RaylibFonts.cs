using System.Numerics;
using System.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Dicemoor.Desktop;

/// <summary>
/// The regular and bold text fonts: a system TTF (DejaVu Sans or a close relative) loaded once at a large
/// base size and scaled down smoothly, or Raylib's built-in font when none is found.
/// </summary>
public sealed unsafe class RaylibFonts : IDisposable
{
    private const int BaseSize = 64;

    private static readonly string[] Folders =
    {
        "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/TTF", "/usr/share/fonts/dejavu",
        "/usr/share/fonts/truetype", "/usr/local/share/fonts", "/usr/share/fonts",
        "/Library/Fonts", "/System/Library/Fonts/Supplemental", "C:/Windows/Fonts",
    };

    private static readonly string[] RegularNames = { "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "Arial.ttf", "arial.ttf" };
    private static readonly string[] BoldNames = { "DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "Arial Bold.ttf", "arialbd.ttf" };

    private Font regular, bold;
    private bool ownsRegular, ownsBold, ready, isFallback;
    private byte[] utf8 = new byte[256];

    // Both fonts on one worker, one after the other: Raylib's font code is not made to run on two threads at once.
    private static Task<(FontRasterizer? Regular, FontRasterizer? Bold)>? ahead;

    /// <summary>Starts rasterising both fonts on a worker; call before the window opens. Text looks the same either way.</summary>
    public static void BeginLoading()
    {
        if (ahead != null) return;
        int[] codepoints = Codepoints();
        ahead = Task.Run(() => (FontRasterizer.Rasterize(Paths(RegularNames), BaseSize, codepoints),
            FontRasterizer.Rasterize(Paths(BoldNames), BaseSize, codepoints)));
    }

    private static IEnumerable<string> Paths(string[] names)
    {
        foreach (var folder in Folders)
            foreach (var name in names) yield return Path.Combine(folder, name);
    }

    /// <summary>
    /// Takes nothing yet: the fonts are handed over on first use (main thread, window open), so the worker
    /// rasterising them overlaps the game's own start-up as well as the window's opening.
    /// </summary>
    public RaylibFonts() { }

    /// <summary>True when no TTF was found and the built-in font is used.</summary>
    public bool IsFallback
    {
        get
        {
            Ready();
            return isFallback;
        }
    }

    private void Ready()
    {
        if (ready) return;
        ready = true;
        int[] codepoints = Codepoints();
        (FontRasterizer? Regular, FontRasterizer? Bold) made = default;
        try { if (ahead != null) made = ahead.GetAwaiter().GetResult(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Dicemoor.Engine.Log.Warning("Fonts not read ahead: " + e.Message); }
        ahead = null;
        ownsRegular = TryTake(made.Regular, out regular) || TryLoad(RegularNames, codepoints, out regular);
        ownsBold = TryTake(made.Bold, out bold) || TryLoad(BoldNames, codepoints, out bold);
        if (!ownsRegular) regular = Raylib.GetFontDefault();
        if (!ownsBold) bold = regular;
        isFallback = !ownsRegular;
        if (isFallback) Dicemoor.Engine.Log.Warning("No TrueType font found; using the built-in font.");
    }

    public void Draw(string text, Vector2 position, float size, RlColor color, bool isBold)
    {
        if (string.IsNullOrEmpty(text) || size <= 0) return;
        Ready();
        var font = isBold ? bold : regular;
        fixed (byte* p = Encode(text)) Raylib.DrawTextEx(font, (sbyte*)p, position, size, Spacing(size), color);
    }

    public Vector2 Measure(string text, float size, bool isBold)
    {
        if (string.IsNullOrEmpty(text) || size <= 0) return new Vector2(0, Math.Max(size, 0));
        Ready();
        var font = isBold ? bold : regular;
        fixed (byte* p = Encode(text)) return Raylib.MeasureTextEx(font, (sbyte*)p, size, Spacing(size));
    }

    // The built-in font is tiny and needs letter spacing; TTF glyphs carry their own advance.
    private float Spacing(float size) => isFallback ? size / 10f : 0f;

    private byte[] Encode(string text)
    {
        int max = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < max) utf8 = new byte[Math.Max(max, utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, 0, text.Length, utf8, 0);
        utf8[n] = 0;
        return utf8;
    }

    /// <summary>A font rasterised ahead, uploaded now; false when there is none.</summary>
    private static bool TryTake(FontRasterizer? glyphs, out Font font)
    {
        font = default;
        if (glyphs == null) return false;
        font = glyphs.Upload(BaseSize);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == 0) return false;
        if (font.Texture.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return true;
    }

    // Mipmaps keep small text crisp when the 64 px glyphs are drawn at 14-20 px.
    private static void Finish(ref Font font)
    {
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
    }

    private static bool TryLoad(string[] names, int[] codepoints, out Font font)
    {
        font = default;
        foreach (var folder in Folders)
            foreach (var name in names)
            {
                string path = Path.Combine(folder, name);
                if (!File.Exists(path)) continue;
                font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
                if (!Raylib.IsFontValid(font) || font.Texture.Id == 0) continue;
                FontRasterizer.DropGlyphImages(font.Glyphs, font.GlyphCount);
                Finish(ref font);
                return true;
            }
        return false;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 0x250; c++) list.Add(c); // Latin-1 and Latin Extended A/B
        int[][] ranges =
        {
            new[] { 0x2013, 0x2014 }, new[] { 0x2018, 0x201E }, new[] { 0x2020, 0x2022 }, new[] { 0x2026, 0x2026 },
            new[] { 0x20AC, 0x20AC }, new[] { 0x2122, 0x2122 }, new[] { 0x2190, 0x2195 }, new[] { 0x2212, 0x2212 },
            new[] { 0x221E, 0x221E }, new[] { 0x25A0, 0x25A1 }, new[] { 0x25B2, 0x25B6 }, new[] { 0x25BC, 0x25C0 },
            new[] { 0x25CB, 0x25CF }, new[] { 0x2600, 0x2606 }, new[] { 0x2660, 0x2667 }, new[] { 0x2680, 0x2685 },
            new[] { 0x2713, 0x2718 }, new[] { 0x2764, 0x2764 },
        };
        foreach (var r in ranges) for (int c = r[0]; c <= r[1]; c++) list.Add(c);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (!ready) ahead = null; // a window closed before any text: the worker's glyphs are left to the process
        if (ownsBold) Raylib.UnloadFont(bold);
        if (ownsRegular) Raylib.UnloadFont(regular);
    }
}
