/*
 * Paints a round face onto a PixelCanvas by layering simple shapes. Face splits the style text,
 * draws what lies behind the head, then the head and the marks on it, and leaves eyes and mouth to
 * their own helpers. No state is kept here: each shape blends over what the canvas already holds,
 * so the order of calls is the order of layers. Positions sit on a grid mirrored about x = 64 with
 * y down, and s scales them to canvas pixels.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;

/// <summary>Emoji faces from a style "eyes:mouth:extra" (for example "heart:smile:blush").</summary>
public static class EmojiPainter
{
    public static void Face(PixelCanvas p, CosmeticLook look, float s)
    {
        // Missing parts get defaults and a fourth is ignored: "heart" alone gives heart eyes, a
        // smile and no extra. Words match by exact case; an unknown eye or mouth word falls to the
        // default branch of its switch, which is also where "dot" and "smile" end up.
        var parts = look.Style.Split(':');
        string eyes = parts.Length > 0 ? parts[0] : "dot", mouth = parts.Length > 1 ? parts[1] : "smile", extra = parts.Length > 2 ? parts[2] : "";
        Color face = look.BaseColor, accent = look.AccentColor, ink = look.DetailColor;
        // Horns and ears must precede the head disc, which hides their inner ends so that they
        // seem to grow from behind it.
        if (extra == "horns") Horns(p, s, accent);
        if (extra == "ears") Ears(p, s, face, accent);
        // The larger, darker disc stays visible only as a rim 3 units wide.
        p.Disc(64 * s, 66 * s, 58 * s, face.Darker(0.25f));
        p.Disc(64 * s, 66 * s, 55 * s, face);
        p.Ellipse(50 * s, 38 * s, 20 * s, 10 * s, Color.White.WithAlpha(0.3f));
        if (extra == "stripes") Stripes(p, s, ink);
        // Heart eyes bring the blush with them, so "heart:smile:tears" gets both cheeks and tears.
        if (extra == "blush" || eyes == "heart")
        {
            p.Disc(36 * s, 78 * s, 7 * s, Color.Hex("#ff6f6f").WithAlpha(0.5f));
            p.Disc(92 * s, 78 * s, 7 * s, Color.Hex("#ff6f6f").WithAlpha(0.5f));
        }
        if (extra == "angry")
        {
            p.Capsule(36 * s, 42 * s, 56 * s, 52 * s, 3.5f * s, ink);
            p.Capsule(92 * s, 42 * s, 72 * s, 52 * s, 3.5f * s, ink);
        }
        // Drawn after blush and brows, so eyes and mouth win where they overlap; tears, thumb and
        // zzz follow and lie on top.
        Eyes(p, eyes, s, ink);
        Mouth(p, mouth, s, ink);
        if (extra == "tears")
        {
            p.Ellipse(44 * s, 82 * s, 4 * s, 9 * s, Color.Hex("#4fc3f7"));
            p.Ellipse(84 * s, 82 * s, 4 * s, 9 * s, Color.Hex("#4fc3f7"));
        }
        if (extra == "thumb")
        {
            p.RoundRect(84 * s, 90 * s, 116 * s, 120 * s, 8 * s, accent);
            p.Capsule(92 * s, 90 * s, 96 * s, 70 * s, 6 * s, accent);
        }
        if (extra == "zzz")
        {
            p.Capsule(96 * s, 16 * s, 110 * s, 16 * s, 2 * s, accent);
            p.Capsule(110 * s, 16 * s, 96 * s, 30 * s, 2 * s, accent);
            p.Capsule(96 * s, 30 * s, 110 * s, 30 * s, 2 * s, accent);
        }
    }

    private static void Eyes(PixelCanvas p, string style, float s, Color ink)
    {
        foreach (float x in new[] { 48f, 80f })
        {
            float cx = x * s, cy = 56 * s;
            switch (style)
            {
                case "heart": p.Heart(cx, cy, 8 * s, Color.Hex("#e53950")); break;
                case "wide":
                    p.Disc(cx, cy, 10 * s, Color.White);
                    p.Disc(cx, cy + s, 5 * s, ink);
                    break;
                case "closed": p.Arc(cx, cy - 2 * s, 7 * s, 3 * s, 20, 160, ink); break;
                case "wink":
                    // The unscaled x tells the eyes apart: 48 gets the open dot, 80 the arc, which
                    // arches upward because 200 to 340 degrees pass through 270, the top when y
                    // runs down.
                    if (x < 64) p.Disc(cx, cy, 5.5f * s, ink);
                    else p.Arc(cx, cy + 4 * s, 7 * s, 3 * s, 200, 340, ink);
                    break;
                case "spiral":
                    p.Ring(cx, cy, 11 * s, 8.5f * s, ink);
                    p.Ring(cx, cy, 6 * s, 3.8f * s, ink);
                    break;
                case "half":
                    p.Disc(cx, cy, 6 * s, ink);
                    p.Capsule(cx - 8 * s, cy - 2 * s, cx + 8 * s, cy - 2 * s, 2.2f * s, ink);
                    break;
                default: p.Ellipse(cx, cy, 5.5f * s, 7.5f * s, ink); break;
            }
        }
    }

    private static void Mouth(PixelCanvas p, string style, float s, Color ink)
    {
        switch (style)
        {
            case "grin":
                p.Ellipse(64 * s, 86 * s, 24 * s, 14 * s, ink);
                p.RoundRect(44 * s, 72 * s, 84 * s, 84 * s, 4 * s, Color.White);
                break;
            case "o": p.Ellipse(64 * s, 90 * s, 9 * s, 12 * s, ink); break;
            // Passing through 270 degrees puts the middle at y = 86 and the ends lower, at 94.
            case "frown": p.Arc(64 * s, 102 * s, 16 * s, 4 * s, 210, 330, ink); break;
            case "flat": p.Capsule(48 * s, 90 * s, 80 * s, 90 * s, 2.5f * s, ink); break;
            case "wavy":
                // Centres 12 apart equal two radii of 6, so the arcs join at x = 58 and 70 into
                // one wave.
                p.Arc(52 * s, 90 * s, 6 * s, 3 * s, 180, 360, ink);
                p.Arc(64 * s, 90 * s, 6 * s, 3 * s, 0, 180, ink);
                p.Arc(76 * s, 90 * s, 6 * s, 3 * s, 180, 360, ink);
                break;
            // Stopping at 110 degrees leaves out the left rise, so just the right corner turns up.
            case "smirk": p.Arc(70 * s, 78 * s, 14 * s, 4 * s, 20, 110, ink); break;
            case "tongue":
                p.Arc(64 * s, 78 * s, 16 * s, 4 * s, 20, 160, ink);
                p.Ellipse(70 * s, 96 * s, 8 * s, 9 * s, Color.Hex("#ff6f8a"));
                break;
            default: p.Arc(64 * s, 76 * s, 18 * s, 4.5f * s, 20, 160, ink); break;
        }
    }

    private static void Horns(PixelCanvas p, float s, Color c)
    {
        Span<Vector2> left = [new(22 * s, 34 * s), new(20 * s, 4 * s), new(44 * s, 22 * s)];
        Span<Vector2> right = [new(106 * s, 34 * s), new(108 * s, 4 * s), new(84 * s, 22 * s)];
        p.Polygon(left, c);
        p.Polygon(right, c);
    }

    private static void Ears(PixelCanvas p, float s, Color face, Color inner)
    {
        // The same darkening as the head's rim keeps the two outlines alike.
        p.Disc(24 * s, 26 * s, 16 * s, face.Darker(0.25f));
        p.Disc(104 * s, 26 * s, 16 * s, face.Darker(0.25f));
        p.Disc(24 * s, 26 * s, 8 * s, inner);
        p.Disc(104 * s, 26 * s, 8 * s, inner);
    }

    private static void Stripes(PixelCanvas p, float s, Color ink)
    {
        var c = ink.WithAlpha(0.8f);
        p.Capsule(58 * s, 14 * s, 60 * s, 26 * s, 3 * s, c);
        p.Capsule(70 * s, 14 * s, 68 * s, 26 * s, 3 * s, c);
        p.Capsule(12 * s, 64 * s, 26 * s, 66 * s, 3 * s, c);
        p.Capsule(116 * s, 64 * s, 102 * s, 66 * s, 3 * s, c);
    }
}
