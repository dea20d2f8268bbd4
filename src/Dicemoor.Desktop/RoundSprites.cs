using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dicemoor.Desktop;

/// <summary>
/// Circles, rings and rounded corners drawn as textured quads from cached pictures (a disc, and a ring per
/// inner/outer ratio) kept in one atlas that is also Raylib's shapes texture: plain shapes and pictures then
/// share one texture, so mixing them starts no new draw call. A software rasteriser pays for every triangle,
/// and a tessellated circle is ten to fifty of them. Sampled without mipmaps, a shrunk picture reads each
/// pixel's centre as in or out, so its edge stays as hard as the tessellated shape's was.
/// </summary>
public sealed unsafe class RoundSprites : IDisposable
{
    /// <summary>Texels across a cell of the atlas.</summary>
    private const int Cell = 128;
    private const int Columns = 8, Rows = 9;
    /// <summary>The shape's radius in texels; the rest of its cell is transparent, so filtering never reaches a neighbour.</summary>
    private const float Radius = 62f;
    /// <summary>Ring ratios are kept to this step (at most half a pixel of the inner radius at the largest size), so every ring has a cell.</summary>
    private const int RatioSteps = 64;
    /// <summary>Cell 0 holds a white square (the shapes' texel), cell 1 the disc, the rest rings.</summary>
    private const int WhiteCell = 0, DiscCell = 1;

    /// <summary>Larger shapes are tessellated: a picture stretched past its texels would blur the edge.</summary>
    public const float MaxRadius = Cell / 2f;

    private readonly Dictionary<int, int> rings = new();
    private Texture2D atlas;
    private int nextCell = DiscCell + 1;
    /// <summary>Bytes a texel: 1 (coverage only, drawn white through a swizzle) or 2 (grey and alpha, where the GL has no swizzle).</summary>
    private readonly int texel;

    /// <summary>Makes the atlas and hands it to Raylib as the shapes texture; call once the window is open.</summary>
    public RoundSprites()
    {
        texel = 1;
        atlas = Load(PixelFormat.UncompressedGrayscale);
        if (!AlphaTexture.TryMakeAlpha(atlas.Id))
        {
            Raylib.UnloadTexture(atlas);
            texel = 2;
            atlas = Load(PixelFormat.UncompressedGrayAlpha);
        }
        Raylib.SetTextureFilter(atlas, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(atlas, TextureWrap.Clamp);
        // Well inside the white square: filtering at its edges still reads white.
        Raylib.SetShapesTexture(atlas, new Rectangle(Cell * 3 / 8f, Cell * 3 / 8f, Cell / 4f, Cell / 4f));
    }

    /// <summary>A filled circle; false when it is too large for a picture.</summary>
    public bool Disc(Vector2 centre, float radius, Color color)
    {
        if (radius > MaxRadius) return false;
        Whole(DiscCell, centre, radius, color);
        return true;
    }

    /// <summary>A whole ring between two radii; false when there is no picture for it.</summary>
    public bool Ring(Vector2 centre, float inner, float outer, Color color)
    {
        if (inner <= 0) return Disc(centre, outer, color);
        if (outer > MaxRadius || !TryRing(inner / outer, out int cell)) return false;
        Whole(cell, centre, outer, color);
        return true;
    }

    /// <summary>A filled rounded rectangle: four corner quarters of the disc and three rectangles between them.</summary>
    public bool RoundedRect(Rectangle r, float radius, Color color)
    {
        if (radius > MaxRadius) return false;
        Corners(DiscCell, r, radius, color);
        float inner = r.Width - 2 * radius;
        if (inner > 0)
        {
            Rect(r.X + radius, r.Y, inner, radius, color);
            Rect(r.X + radius, r.Y + r.Height - radius, inner, radius, color);
        }
        Rect(r.X, r.Y + radius, r.Width, r.Height - 2 * radius, color);
        return true;
    }

    /// <summary>
    /// The outline of a rounded rectangle, a band of the thickness inside <paramref name="r"/> whose corners have
    /// the outer radius <paramref name="outer"/>: corner quarters of a ring and four straight bands.
    /// </summary>
    public bool RoundedOutline(Rectangle r, float outer, float thickness, Color color)
    {
        if (outer > MaxRadius || thickness >= outer || !TryRing((outer - thickness) / outer, out int cell)) return false;
        Corners(cell, r, outer, color);
        float across = r.Width - 2 * outer, down = r.Height - 2 * outer;
        if (across > 0)
        {
            Rect(r.X + outer, r.Y, across, thickness, color);
            Rect(r.X + outer, r.Y + r.Height - thickness, across, thickness, color);
        }
        if (down > 0)
        {
            Rect(r.X, r.Y + outer, thickness, down, color);
            Rect(r.X + r.Width - thickness, r.Y + outer, thickness, down, color);
        }
        return true;
    }

    // The atlas's texels are made in native memory and freed once uploaded: as a managed array (over a megabyte, so
    // on the large object heap) they would stay committed as free space there.
    private Texture2D Load(PixelFormat format)
    {
        nuint bytes = (nuint)(Columns * Cell * Rows * Cell * texel);
        byte* p = (byte*)NativeMemory.AllocZeroed(bytes);
        try
        {
            var pixels = new Span<byte>(p, (int)bytes);
            Paint(pixels, WhiteCell, -1, texel);
            Paint(pixels, DiscCell, 0, texel);
            var image = new Image { Data = p, Width = Columns * Cell, Height = Rows * Cell, Mipmaps = 1, Format = format };
            return Raylib.LoadTextureFromImage(image);
        }
        finally
        {
            NativeMemory.Free(p);
        }
    }

    private bool TryRing(float ratio, out int cell)
    {
        int key = Math.Clamp((int)MathF.Round(ratio * RatioSteps), 0, RatioSteps - 1);
        if (rings.TryGetValue(key, out cell)) return true;
        if (nextCell >= Columns * Rows) return false;
        cell = nextCell++;
        var pixels = new byte[Cell * Cell * texel];
        Paint(pixels, 0, key / (float)RatioSteps, texel, Cell);
        // Only a cell no queued shape uses yet changes.
        fixed (byte* p = pixels) Raylib.UpdateTextureRec(atlas, CellRect(cell), p);
        rings.Add(key, cell);
        return true;
    }

    private static Rectangle CellRect(int cell) => new(cell % Columns * Cell, cell / Columns * Cell, Cell, Cell);

    private void Whole(int cell, Vector2 centre, float radius, Color color)
    {
        float half = radius * (Cell / 2f) / Radius;
        Raylib.DrawTexturePro(atlas, CellRect(cell), new Rectangle(centre.X - half, centre.Y - half, 2 * half, 2 * half), Vector2.Zero, 0, color);
    }

    // Each corner square shows the matching quarter of the picture, from its rim to its centre.
    private void Corners(int cell, Rectangle r, float radius, Color color)
    {
        var c = CellRect(cell);
        float lo = Cell / 2f - Radius, mid = Cell / 2f;
        float right = r.X + r.Width - radius, bottom = r.Y + r.Height - radius;
        Quarter(c.X + lo, c.Y + lo, r.X, r.Y, radius, color);
        Quarter(c.X + mid, c.Y + lo, right, r.Y, radius, color);
        Quarter(c.X + lo, c.Y + mid, r.X, bottom, radius, color);
        Quarter(c.X + mid, c.Y + mid, right, bottom, radius, color);
    }

    private void Quarter(float u, float v, float x, float y, float size, Color color) =>
        Raylib.DrawTexturePro(atlas, new Rectangle(u, v, Radius, Radius), new Rectangle(x, y, size, size), Vector2.Zero, 0, color);

    private static void Rect(float x, float y, float w, float h, Color color)
    {
        if (w > 0 && h > 0) Raylib.DrawRectangleRec(new Rectangle(x, y, w, h), color);
    }

    /// <summary>
    /// Paints a cell with the shape's coverage (after a white grey byte where a texel has two): a square in its middle (ratio
    /// below 0), a disc (0), or a ring whose inner radius is that share of the outer.
    /// </summary>
    private static void Paint(Span<byte> pixels, int cell, float innerRatio, int texel, int stride = Columns * Cell)
    {
        int ox = stride == Cell ? 0 : cell % Columns * Cell, oy = stride == Cell ? 0 : cell / Columns * Cell;
        float inner = innerRatio * Radius;
        for (int y = 0; y < Cell; y++)
            for (int x = 0; x < Cell; x++)
            {
                float dx = x + 0.5f - Cell / 2f, dy = y + 0.5f - Cell / 2f, d = MathF.Sqrt(dx * dx + dy * dy);
                // The white square keeps a transparent border like the shapes do: a neighbour's filtering reads none of it.
                bool square = x >= Cell / 4 && x < Cell * 3 / 4 && y >= Cell / 4 && y < Cell * 3 / 4;
                float cover = innerRatio < 0 ? (square ? 1f : 0f) : Math.Clamp(Radius - d + 0.5f, 0f, 1f);
                if (inner > 0) cover *= Math.Clamp(d - inner + 0.5f, 0f, 1f);
                int i = ((oy + y) * stride + ox + x) * texel;
                if (texel == 2) pixels[i++] = 255;
                pixels[i] = (byte)MathF.Round(cover * 255f);
            }
    }

    public void Dispose()
    {
        if (atlas.Id == 0) return;
        // Back to Raylib's own white texel before the atlas goes.
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetShapesTexture(white, new Rectangle(0, 0, 1, 1));
        Raylib.UnloadTexture(atlas);
        atlas = default;
        rings.Clear();
    }
}
