using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dicemoor.Desktop;

/// <summary>
/// The CPU half of loading a TTF (Raylib's LoadFontEx steps: glyphs and atlas image, less the glyph images and
/// the atlas's empty rows), run on one worker from before the window opens, so opening the window overlaps it.
/// Only the texture upload is left for the main thread, which owns the GL context.
/// </summary>
internal sealed unsafe class FontRasterizer
{
    /// <summary>Padding Raylib puts round each TTF glyph in the atlas.</summary>
    private const int Padding = 4;

    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly int count;
    private Image atlas;

    private FontRasterizer(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.count = count;
        this.atlas = atlas;
    }

    /// <summary>Rasterises the first of the files that exists and loads; null when none does.</summary>
    public static FontRasterizer? Rasterize(IEnumerable<string> paths, int size, int[] codepoints)
    {
        foreach (string path in paths)
        {
            if (!File.Exists(path)) continue;
            GlyphInfo* glyphs = LoadGlyphs(path, size, codepoints);
            if (glyphs == null) continue;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
            DropGlyphImages(glyphs, codepoints.Length);
            CropToGlyphs(ref atlas, recs, codepoints.Length);
            KeepAlphaOnly(ref atlas);
            // The mipmaps that keep small text crisp, made here rather than by the GL on the main thread, where
            // a software renderer takes a tenth of a second over them.
            Raylib.ImageMipmaps(&atlas);
            return new FontRasterizer(glyphs, recs, codepoints.Length, atlas);
        }
        return null;
    }

    // The file is read into native memory, freed once its glyphs are made: as a managed array (the fonts are most of
    // a megabyte, so on the large object heap) it would stay committed as free space there.
    private static GlyphInfo* LoadGlyphs(string path, int size, int[] codepoints)
    {
        using var file = File.OpenHandle(path);
        long length = RandomAccess.GetLength(file);
        if (length <= 0 || length > int.MaxValue) return null;
        byte* data = (byte*)NativeMemory.Alloc((nuint)length);
        try
        {
            var bytes = new Span<byte>(data, (int)length);
            for (int read = 0, n; read < bytes.Length; read += n)
                if ((n = RandomAccess.Read(file, bytes[read..], read)) == 0) return null;
            fixed (int* cps = codepoints)
                return Raylib.LoadFontData(data, (int)length, size, cps, codepoints.Length, FontType.Default);
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    /// <summary>
    /// Frees each glyph's own picture (Raylib keeps one beside the atlas, for drawing text into images on the CPU,
    /// which the game never does): text is drawn from the atlas texture alone.
    /// </summary>
    public static void DropGlyphImages(GlyphInfo* glyphs, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
    }

    /// <summary>
    /// Cuts the empty rows below the last glyph row off the atlas (Raylib rounds its height up to a power of two).
    /// The glyphs keep their places, and the height stays a multiple of 64 with at least 64 empty rows at the
    /// bottom, so every mipmap level text is drawn from holds the same glyph texels as before.
    /// </summary>
    private static void CropToGlyphs(ref Image atlas, Rectangle* recs, int count)
    {
        const int Block = 64;
        float bottom = 0;
        for (int i = 0; i < count; i++) bottom = Math.Max(bottom, recs[i].Y + recs[i].Height + Padding);
        int height = ((int)Math.Ceiling(bottom) + Block + Block - 1) / Block * Block;
        if (height < atlas.Height) Raylib.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, height));
    }

    /// <summary>
    /// Keeps only the atlas's alpha: Raylib's grey channel is 255 in every texel, so one byte a texel holds the
    /// whole picture (half the atlas's memory, on the CPU and in the GL), drawn as white through a swizzle.
    /// </summary>
    private static void KeepAlphaOnly(ref Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Mipmaps != 1) return;
        int texels = atlas.Width * atlas.Height;
        byte* from = (byte*)atlas.Data;
        byte* alpha = (byte*)Raylib.MemAlloc((uint)texels);
        for (int i = 0; i < texels; i++) alpha[i] = from[2 * i + 1];
        Raylib.MemFree(from);
        atlas.Data = alpha;
        atlas.Format = PixelFormat.UncompressedGrayscale;
    }

    /// <summary>Back to Raylib's white grey-alpha texels, mipmaps and all, where the GL has no swizzle.</summary>
    private static void WidenToGrayAlpha(ref Image atlas)
    {
        int bytes = Raylib.GetPixelDataSize(atlas.Width, atlas.Height, atlas.Format);
        int w = atlas.Width, h = atlas.Height;
        for (int level = 1; level < atlas.Mipmaps; level++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            bytes += Raylib.GetPixelDataSize(w, h, atlas.Format);
        }
        byte* from = (byte*)atlas.Data;
        byte* wide = (byte*)Raylib.MemAlloc((uint)(2 * bytes));
        for (int i = 0; i < bytes; i++)
        {
            wide[2 * i] = 255;
            wide[2 * i + 1] = from[i];
        }
        Raylib.MemFree(from);
        atlas.Data = wide;
        atlas.Format = PixelFormat.UncompressedGrayAlpha;
    }

    /// <summary>Main thread, GL context current: uploads the atlas with its mipmaps and hands the glyphs to the font (call once).</summary>
    public Font Upload(int size)
    {
        var texture = Raylib.LoadTextureFromImage(atlas);
        if (atlas.Format == PixelFormat.UncompressedGrayscale && !AlphaTexture.TryMakeAlpha(texture.Id))
        {
            Raylib.UnloadTexture(texture);
            WidenToGrayAlpha(ref atlas);
            texture = Raylib.LoadTextureFromImage(atlas);
        }
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = texture,
        };
        Raylib.UnloadImage(atlas);
        atlas = default;
        return font;
    }
}
