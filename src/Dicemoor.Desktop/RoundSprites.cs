using System.Numerics;
using Raylib_cs;

namespace Dicemoor.Desktop;

/// <summary>
/// Circles, rings and rounded corners drawn as textured quads from a few cached pictures (a disc, and a ring per
/// inner/outer ratio). Sampled without mipmaps, a shrunk picture reads each pixel's centre as in or out, so its
/// edge stays as hard as the tessellated shape's was.
/// A software rasteriser pays for every triangle: a tessellated circle costs ten to fifty times a quad.
/// </summary>
public sealed unsafe class RoundSprites : IDisposable
{
    /// <summary>Texels across a picture.</summary>
    private const int Size = 128;
    /// <summary>The shape's radius in texels; the rest is a transparent border, so filtering never reaches the edge.</summary>
    private const float Radius = 62f;
    /// <summary>Ring ratios are kept to this step: at most half a pixel of the inner radius at the largest size.</summary>
    private const int RatioSteps = 128;
    /// <summary>A bound on ring pictures; shapes past it are tessellated.</summary>
    private const int MaxRings = 48;

    /// <summary>Larger shapes are tessellated: a picture stretched past its texels would blur the edge.</summary>
    public const float MaxRadius = Size / 2f;

    private readonly Dictionary<int, Texture2D> rings = new();
    private Texture2D disc;

    /// <summary>A filled circle; false when it is too large for a picture.</summary>
    public bool Disc(Vector2 centre, float radius, Color color)
    {
        if (radius > MaxRadius) return false;
        if (disc.Id == 0) disc = Make(0);
        Whole(disc, centre, radius, color);
        return true;
    }

    /// <summary>A whole ring between two radii; false when there is no picture for it.</summary>
    public bool Ring(Vector2 centre, float inner, float outer, Color color)
    {
        if (inner <= 0) return Disc(centre, outer, color);
        if (outer > MaxRadius || !TryRing(inner / outer, out var tex)) return false;
        Whole(tex, centre, outer, color);
        return true;
    }

    /// <summary>A filled rounded rectangle: four corner quarters of the disc and three rectangles between them.</summary>
    public bool RoundedRect(Rectangle r, float radius, Color color)
    {
        if (radius > MaxRadius) return false;
        if (disc.Id == 0) disc = Make(0);
        Corners(disc, r, radius, color);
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
        if (outer > MaxRadius || thickness >= outer || !TryRing((outer - thickness) / outer, out var tex)) return false;
        Corners(tex, r, outer, color);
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

    private bool TryRing(float ratio, out Texture2D tex)
    {
        int key = Math.Clamp((int)MathF.Round(ratio * RatioSteps), 0, RatioSteps - 1);
        if (rings.TryGetValue(key, out tex)) return true;
        if (rings.Count >= MaxRings) return false;
        tex = Make(key / (float)RatioSteps);
        rings.Add(key, tex);
        return true;
    }

    private static void Whole(Texture2D tex, Vector2 centre, float radius, Color color)
    {
        float half = radius * (Size / 2f) / Radius;
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, Size, Size), new Rectangle(centre.X - half, centre.Y - half, 2 * half, 2 * half),
            Vector2.Zero, 0, color);
    }

    // Each corner square shows the matching quarter of the picture, from its rim to its centre.
    private static void Corners(Texture2D tex, Rectangle r, float radius, Color color)
    {
        const float Lo = Size / 2f - Radius, Mid = Size / 2f;
        float right = r.X + r.Width - radius, bottom = r.Y + r.Height - radius;
        Quarter(tex, Lo, Lo, r.X, r.Y, radius, color);
        Quarter(tex, Mid, Lo, right, r.Y, radius, color);
        Quarter(tex, Lo, Mid, r.X, bottom, radius, color);
        Quarter(tex, Mid, Mid, right, bottom, radius, color);
    }

    private static void Quarter(Texture2D tex, float u, float v, float x, float y, float size, Color color) =>
        Raylib.DrawTexturePro(tex, new Rectangle(u, v, Radius, Radius), new Rectangle(x, y, size, size), Vector2.Zero, 0, color);

    private static void Rect(float x, float y, float w, float h, Color color)
    {
        if (w > 0 && h > 0) Raylib.DrawRectangleRec(new Rectangle(x, y, w, h), color);
    }

    /// <summary>A white picture whose alpha is the shape's coverage: a disc, or a ring whose inner radius is that share of the outer.</summary>
    private static Texture2D Make(float innerRatio)
    {
        var pixels = new byte[Size * Size * 4];
        float inner = innerRatio * Radius;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - Size / 2f) * (x + 0.5f - Size / 2f) + (y + 0.5f - Size / 2f) * (y + 0.5f - Size / 2f));
                float cover = Math.Clamp(Radius - d + 0.5f, 0f, 1f);
                if (inner > 0) cover *= Math.Clamp(d - inner + 0.5f, 0f, 1f);
                int i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(cover * 255f);
            }
        Texture2D tex;
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    public void Dispose()
    {
        if (disc.Id != 0) Raylib.UnloadTexture(disc);
        disc = default;
        foreach (var t in rings.Values) Raylib.UnloadTexture(t);
        rings.Clear();
    }
}
