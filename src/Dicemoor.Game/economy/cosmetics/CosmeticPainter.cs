/*
 * Turns a cosmetic's kind, colours and style word into a square texture, painting it on first
 * request and serving it from a shared cache afterwards. Paint looks up the key, and PaintNew sets
 * up a canvas and picks the painter for the kind, which layers shapes from back to front.
 * Coordinates are written for a 128-unit square and multiplied by s, with y growing downward and
 * angles in degrees turning clockwise from the right.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;

/// <summary>Paints avatars, frames and dice faces; emoji faces are in <see cref="EmojiPainter"/>. All on a 128-unit grid.</summary>
public static class CosmeticPainter
{
    // A picture depends only on its kind, look and size and is never changed once painted: every host and
    // every catalogue copy (the simulator makes one a match) shares it.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(string Kind, string Base, string Accent, string Detail, string Skin, string Style, int Size), Texture> painted = new();

    /// <summary>
    /// The key holds the look's strings by value, so editing a look later selects another picture
    /// instead of a stale one. Callers must not dispose or repaint the result, because equal
    /// requests receive the same texture. Two simultaneous first requests may both paint, but one
    /// result is kept and returned to both.
    /// </summary>
    public static Texture Paint(string kind, CosmeticLook look, int size) =>
        painted.GetOrAdd((kind, look.Base, look.Accent, look.Detail, look.Skin, look.Style, size), static k => PaintNew(k.Kind, k.Size, k.Base, k.Accent, k.Detail, k.Skin, k.Style));

    private static Texture PaintNew(string kind, int size, string @base, string accent, string detail, string skin, string style)
    {
        // Rebuilt from the key, so the picture cannot depend on anything the key leaves out. A new
        // look field that affects painting must be added to the key as well.
        var look = new CosmeticLook { Base = @base, Accent = accent, Detail = detail, Skin = skin, Style = style };
        var p = new PixelCanvas(size);
        // Pixels per grid unit: a 256-pixel picture gives 2, so the centre 64 lands on pixel 128.
        float s = size / 128f;
        switch (kind)
        {
            case "Avatar": Avatar(p, look, s); break;
            case "Frame": Frame(p, look, s); break;
            case "Dice": Dice(p, look, s); break;
            // Any other kind, a misspelt one included, is painted as an emoji face.
            default: EmojiPainter.Face(p, look, s); break;
        }
        return p.Finish();
    }

    private static void Avatar(PixelCanvas p, CosmeticLook look, float s)
    {
        Color back = look.BaseColor, cloth = look.AccentColor, hair = look.DetailColor, skin = look.SkinColor;
        var ink = Color.Hex("#3b2a1a");
        p.Disc(64 * s, 64 * s, 63 * s, back);
        p.Disc(64 * s, 64 * s, 50 * s, back.Lighter(0.18f));
        // Keeps the shoulders inside the round badge: their ellipse reaches y 162, well below the
        // disc's edge at 127.
        p.ClipDisc(new Vector3(64 * s, 64 * s, 63 * s));
        p.Ellipse(64 * s, 128 * s, 46 * s, 34 * s, cloth);
        p.Capsule(64 * s, 84 * s, 64 * s, 98 * s, 9 * s, skin.Darker(0.08f));
        // These two styles get long hair, painted before the face so that it falls behind it.
        bool longHair = look.Style is "bow" or "earrings";
        if (longHair) p.RoundRect(32 * s, 40 * s, 96 * s, 100 * s, 24 * s, hair);
        p.Disc(64 * s, 52 * s, 31 * s, hair);
        p.Disc(64 * s, 60 * s, 27 * s, skin);
        // The fringe comes after the skin disc, which would otherwise cover it.
        p.Ellipse(64 * s, 36 * s, 27 * s, 11 * s, hair);
        p.Disc(54 * s, 60 * s, 3.6f * s, ink);
        p.Disc(74 * s, 60 * s, 3.6f * s, ink);
        p.Disc(48 * s, 70 * s, 4.5f * s, Color.Hex("#ff8a80").WithAlpha(0.45f));
        p.Disc(80 * s, 70 * s, 4.5f * s, Color.Hex("#ff8a80").WithAlpha(0.45f));
        p.Arc(64 * s, 66 * s, 10 * s, 3.2f * s, 25, 155, ink);
        // Comes after the face so the accessory lies on top, and before the clip is lifted so it
        // stays within the badge.
        Accessory(p, look.Style, s, cloth, hair, ink);
        p.ClipDisc(null);
    }

    private static void Accessory(PixelCanvas p, string style, float s, Color cloth, Color hair, Color ink)
    {
        var gold = Color.Hex("#f6c343");
        // A style without a case adds nothing and leaves the plain avatar.
        switch (style)
        {
            case "glasses":
                // The lenses share their centres with the eyes, so moving the eyes in Avatar means
                // moving these too.
                p.Ring(54 * s, 60 * s, 9 * s, 6.5f * s, ink);
                p.Ring(74 * s, 60 * s, 9 * s, 6.5f * s, ink);
                p.Capsule(61 * s, 59 * s, 67 * s, 59 * s, 1.4f * s, ink);
                break;
            case "cap":
                p.RoundRect(36 * s, 22 * s, 92 * s, 44 * s, 14 * s, cloth.Darker(0.1f));
                p.Capsule(60 * s, 44 * s, 100 * s, 44 * s, 4 * s, cloth.Darker(0.3f));
                break;
            case "crown":
                Span<Vector2> crown = [new(44 * s, 34 * s), new(44 * s, 14 * s), new(54 * s, 24 * s), new(64 * s, 10 * s),
                    new(74 * s, 24 * s), new(84 * s, 14 * s), new(84 * s, 34 * s)];
                p.Polygon(crown, gold);
                p.Disc(64 * s, 27 * s, 3 * s, Color.Hex("#e2553f"));
                break;
            case "bow":
                Span<Vector2> left = [new(84 * s, 30 * s), new(72 * s, 20 * s), new(72 * s, 40 * s)];
                Span<Vector2> right = [new(84 * s, 30 * s), new(96 * s, 20 * s), new(96 * s, 40 * s)];
                p.Polygon(left, cloth.Lighter(0.2f));
                p.Polygon(right, cloth.Lighter(0.2f));
                p.Disc(84 * s, 30 * s, 4 * s, cloth.Darker(0.2f));
                break;
            case "headband":
                p.Capsule(38 * s, 42 * s, 90 * s, 42 * s, 4.5f * s, cloth.Lighter(0.25f));
                break;
            case "beard":
                p.Ellipse(64 * s, 79 * s, 20 * s, 12 * s, hair);
                // The beard covers the mouth already drawn by Avatar, so a smaller one is drawn
                // over it.
                p.Arc(64 * s, 68 * s, 8 * s, 3 * s, 30, 150, ink);
                break;
            case "earrings":
                p.Disc(37 * s, 72 * s, 3.5f * s, gold);
                p.Disc(91 * s, 72 * s, 3.5f * s, gold);
                break;
        }
    }

    private static void Frame(PixelCanvas p, CosmeticLook look, float s)
    {
        Color ring = look.BaseColor, accent = look.AccentColor, detail = look.DetailColor;
        // The darker ring is 2 units wider on both sides than the one above it, which leaves a
        // thin rim inside and out.
        p.Ring(64 * s, 64 * s, 63 * s, 51 * s, ring.Darker(0.3f));
        p.Ring(64 * s, 64 * s, 61 * s, 53 * s, ring);
        // Middle of the 53 to 61 band, where most patterns are centred.
        float mid = 57 * s;
        switch (look.Style)
        {
            case "dots":
                for (int i = 0; i < 16; i++) Around(p, i * 22.5f, mid, 2.6f * s, accent);
                break;
            case "stripes":
                // The step of 2 gives twelve stripes, each 7 degrees long and 30 apart: i = 2 runs
                // from 30 to 37.
                for (int i = 0; i < 24; i += 2) p.Arc(64 * s, 64 * s, mid, 7 * s, i * 15, i * 15 + 7, accent);
                break;
            case "studs":
                for (int i = 0; i < 8; i++) Gem(p, i * 45f, mid, 5 * s, accent);
                break;
            case "double":
                p.Ring(64 * s, 64 * s, 62 * s, 60 * s, accent);
                p.Ring(64 * s, 64 * s, 54 * s, 52 * s, accent);
                break;
            case "stars":
                for (int i = 0; i < 8; i++)
                {
                    float a = i * 45f * MathF.PI / 180f;
                    p.Star(64 * s + mid * MathF.Cos(a), 64 * s + mid * MathF.Sin(a), 6 * s, accent);
                }
                break;
            case "flames":
                for (int i = 0; i < 12; i++) p.Arc(64 * s, 64 * s, 59 * s, 5 * s, i * 30, i * 30 + 14, accent);
                // The inner tongues start at 15 degrees, in the gaps left by the outer ones, which
                // end at 14.
                for (int i = 0; i < 12; i++) p.Arc(64 * s, 64 * s, 55 * s, 3 * s, i * 30 + 15, i * 30 + 25, detail);
                break;
            default:
                p.Ring(64 * s, 64 * s, 58 * s, 56 * s, accent);
                break;
        }
        // 270 degrees is the top. Drawn last, this larger gem covers the stud or star already
        // placed there at i = 6.
        if (look.Style is "studs" or "stars") Gem(p, 270f, 58 * s, 8 * s, detail);
    }

    private static void Around(PixelCanvas p, float degrees, float r, float size, Color c)
    {
        // r and size arrive in pixels; only the centre is scaled here, so callers must multiply
        // both by s first.
        float a = degrees * MathF.PI / 180f, s = p.Size / 128f;
        p.Disc(64 * s + r * MathF.Cos(a), 64 * s + r * MathF.Sin(a), size, c);
    }

    private static void Gem(PixelCanvas p, float degrees, float r, float size, Color c)
    {
        float a = degrees * MathF.PI / 180f, s = p.Size / 128f;
        float x = 64 * s + r * MathF.Cos(a), y = 64 * s + r * MathF.Sin(a);
        // A diamond with its corners size pixels from the centre, followed by a small highlight at
        // the upper left.
        Span<Vector2> d = [new(x, y - size), new(x + size, y), new(x, y + size), new(x - size, y)];
        p.Polygon(d, c);
        p.Disc(x - size * 0.25f, y - size * 0.3f, size * 0.25f, Color.White.WithAlpha(0.7f));
    }

    /// <summary>A dice showing five: edge colour, face colour, pips; the style shapes the centre pip.</summary>
    private static void Dice(PixelCanvas p, CosmeticLook look, float s)
    {
        Color face = look.BaseColor, edge = look.AccentColor, pip = look.DetailColor;
        p.RoundRect(10 * s, 14 * s, 118 * s, 122 * s, 24 * s, Color.Black.WithAlpha(0.25f));
        p.RoundRect(8 * s, 8 * s, 120 * s, 120 * s, 24 * s, edge);
        p.RoundRect(14 * s, 14 * s, 114 * s, 114 * s, 20 * s, face);
        p.Ellipse(44 * s, 30 * s, 22 * s, 9 * s, Color.White.WithAlpha(0.35f));
        // Four corner pips; the fifth comes from DicePip, so a style changes the centre alone.
        foreach (var (x, y) in new[] { (36f, 36f), (92f, 36f), (36f, 92f), (92f, 92f) }) p.Disc(x * s, y * s, 9 * s, pip);
        DicePip(p, look.Style, 64 * s, 64 * s, 11 * s, pip);
    }

    /// <summary>The centre pip of a dice skin.</summary>
    public static void DicePip(PixelCanvas p, string style, float x, float y, float r, Color pip)
    {
        // Position and radius are in pixels and the shapes scale with r; an unknown style falls
        // back to a plain pip.
        switch (style)
        {
            // The heart and the flame use fixed colours and ignore the pip colour.
            case "heart": p.Heart(x, y, r, Color.Hex("#e2553f")); break;
            case "star": p.Star(x, y, r * 1.4f, pip); break;
            case "flame":
                p.Disc(x, y + r * 0.35f, r * 0.8f, Color.Hex("#ff7a1a"));
                // The base is nearly as wide as the disc at that height (0.78 against about 0.79
                // of r), so the two join into one drop.
                Span<Vector2> tip = [new(x - r * 0.78f, y + r * 0.2f), new(x, y - r * 1.4f), new(x + r * 0.78f, y + r * 0.2f)];
                p.Polygon(tip, Color.Hex("#ff7a1a"));
                p.Disc(x, y + r * 0.45f, r * 0.4f, Color.Hex("#ffd54a"));
                break;
            case "wave":
                p.Disc(x, y, r, pip);
                // From 200 to 340 degrees the arc passes over the top, forming a crest.
                p.Arc(x, y, r * 0.55f, r * 0.25f, 200, 340, Color.White.WithAlpha(0.8f));
                break;
            case "ring":
                p.Ring(x, y, r * 1.1f, r * 0.55f, pip);
                break;
            default: p.Disc(x, y, r, pip); break;
        }
    }
}
