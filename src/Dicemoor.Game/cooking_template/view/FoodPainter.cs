/*
 * Paints each picture from filled circles, ellipses, triangles, rounded rectangles and lines. Draw
 * lays an optional ring under an ingredient and then passes the square to one method per shape. No
 * state is kept between calls, and sizes are fractions of the side s, so pictures scale with it,
 * while line widths have a lower limit in pixels. Later calls cover earlier ones, so the order
 * inside each method is part of the picture. Y grows downwards, so a negative offset is up.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace V.Tessarin;

/// <summary>
/// Draws the template's pictures by code, in window pixels: ingredients, customers, stations and plates.
/// Each shape is drawn inside a square of side <c>s</c> centred on <c>c</c>; the body colour carries the
/// state (raw, cooked, burnt), the accents are shades of it so a burnt item stays recognisable.
/// </summary>
public static class FoodPainter
{
    /// <summary>
    /// Slices in a full ellipse. Keep it even: the bun's dome uses half of it, and with 27 the loop
    /// would make 13 steps over a divisor of 13.5 and stop short of the right side.
    /// </summary>
    private const int Round = 28;

    public static void Draw(IGraphics g, SpriteShape shape, Vector2 c, float s, Color body, Color ring, Color accent)
    {
        // Relies on the enum order: shapes from Bun to Lemon get a ring when its alpha is above 0.
        // For Customer the same argument is the hair colour.
        if (ring.A > 0 && shape is >= SpriteShape.Bun and <= SpriteShape.Lemon)
        {
            // At s = 100 the glow has radius 54 and the line, 6 wide, radius 52, so both reach
            // beyond the 100-wide square.
            g.FillCircle(c, s * 0.54f, ring.WithAlpha(0.35f));
            g.StrokeCircle(c, s * 0.52f, MathF.Max(1.5f, s * 0.06f), ring);
        }
        // A shape with no case here draws nothing more. The accent reaches only Customer.
        switch (shape)
        {
            case SpriteShape.Bun: Bun(g, c, s, body); break;
            case SpriteShape.Patty: Patty(g, c, s, body); break;
            case SpriteShape.Lettuce: Lettuce(g, c, s, body); break;
            case SpriteShape.Tomato: Tomato(g, c, s, body); break;
            case SpriteShape.Fries: Fries(g, c, s, body); break;
            case SpriteShape.Lemon: Lemon(g, c, s, body); break;
            case SpriteShape.Customer: Customer(g, c, s, body, ring, accent); break;
            case SpriteShape.Grill: Grill(g, c, s, body); break;
            case SpriteShape.Fryer: Fryer(g, c, s, body); break;
            case SpriteShape.Juicer: Juicer(g, c, s, body); break;
            case SpriteShape.Plate: Plate(g, c, s, body); break;
        }
    }

    /// <summary>
    /// The w and h are radii, not full sizes, since they go to Ellipse unchanged.
    /// </summary>
    private static void Shadow(IGraphics g, Vector2 c, float w, float h) =>
        Ellipse(g, c, w, h, new Color(0, 0, 0, 60));

    /// <summary>An ellipse as a fan of triangles around its centre (no allocation).</summary>
    public static void Ellipse(IGraphics g, Vector2 c, float rx, float ry, Color color)
    {
        Vector2 prev = new(c.X + rx, c.Y);
        for (int i = 1; i <= Round; i++)
        {
            // Slice 28 ends at a full turn, back at the starting point on the right, which closes
            // the shape.
            float a = MathF.Tau * i / Round;
            var p = new Vector2(c.X + rx * MathF.Cos(a), c.Y + ry * MathF.Sin(a));
            g.FillTriangle(c, prev, p, color);
            prev = p;
        }
    }

    private static void Bun(IGraphics g, Vector2 c, float s, Color body)
    {
        Shadow(g, c + new Vector2(0, s * 0.3f), s * 0.42f, s * 0.1f);
        float r = s * 0.44f;
        var baseRect = new RectF(c.X - r, c.Y + s * 0.04f, 2 * r, s * 0.24f);
        // The base starts 0.04 s below c and the dome's flat side lies at 0.1 s, so the two
        // overlap and no gap shows.
        g.FillRoundedRect(baseRect, s * 0.1f, body.Darker(0.18f));
        // The dome: the upper half of an ellipse.
        var centre = new Vector2(c.X, c.Y + s * 0.1f);
        Vector2 prev = new(centre.X - r, centre.Y);
        for (int i = 1; i <= Round / 2; i++)
        {
            // Runs from half a turn to a full turn, where the sine is negative and so points up.
            // Step 7 of 14 is the top: at s = 100 it lies 24.3 above c.
            float a = MathF.PI + MathF.PI * i / (Round / 2f);
            var p = new Vector2(centre.X + r * MathF.Cos(a), centre.Y + r * 0.78f * MathF.Sin(a));
            g.FillTriangle(centre, prev, p, body);
            prev = p;
        }
        Ellipse(g, new Vector2(c.X - r * 0.35f, c.Y - s * 0.14f), r * 0.22f, r * 0.12f, body.Lighter(0.3f));
        var seed = body.Lighter(0.75f);
        Ellipse(g, new Vector2(c.X - r * 0.45f, c.Y - s * 0.02f), s * 0.045f, s * 0.028f, seed);
        // This seed reaches 22.8 above c at s = 100, just under the dome's top, so a flatter dome
        // would leave it outside.
        Ellipse(g, new Vector2(c.X + r * 0.05f, c.Y - s * 0.2f), s * 0.045f, s * 0.028f, seed);
        Ellipse(g, new Vector2(c.X + r * 0.45f, c.Y - s * 0.06f), s * 0.045f, s * 0.028f, seed);
        Ellipse(g, new Vector2(c.X - r * 0.05f, c.Y - s * 0.02f), s * 0.045f, s * 0.028f, seed);
    }

    private static void Patty(IGraphics g, Vector2 c, float s, Color body)
    {
        Shadow(g, c + new Vector2(0, s * 0.22f), s * 0.44f, s * 0.1f);
        var rect = new RectF(c.X - s * 0.45f, c.Y - s * 0.2f, s * 0.9f, s * 0.4f);
        g.FillRoundedRect(rect, s * 0.18f, body.Darker(0.25f));
        // The lighter face covers the upper 80 percent, so at s = 100 a dark strip 8 high stays
        // visible below as the patty's side.
        g.FillRoundedRect(new RectF(rect.X, rect.Y, rect.Width, rect.Height * 0.8f), s * 0.16f, body);
        var mark = body.Darker(0.45f);
        float t = MathF.Max(1.5f, s * 0.05f);
        for (int i = -1; i <= 1; i++)
        {
            float x = c.X + i * s * 0.22f;
            // Each mark rises to the right, from 0.08 s below c to 0.12 s above, and so stays on
            // the face, which spans 0.2 s above to 0.12 s below.
            g.Line(new Vector2(x - s * 0.07f, c.Y + s * 0.08f), new Vector2(x + s * 0.07f, c.Y - s * 0.12f), t, mark);
        }
    }

    private static void Lettuce(IGraphics g, Vector2 c, float s, Color body)
    {
        // A frilled leaf: a circle whose radius waves, drawn as a fan.
        float r = s * 0.42f;
        var dark = body.Darker(0.2f);
        Vector2 Edge(int i, float scale)
        {
            float a = MathF.Tau * i / 36;
            // Nine waves change the radius by 9 percent. With 36 steps each wave gets four
            // samples, sines 0, 1, 0 and -1, so tips and dips are hit exactly; 18 steps would
            // sample only zeros and give a plain oval.
            float k = scale * (1f + 0.09f * MathF.Sin(a * 9));
            return new Vector2(c.X + r * k * MathF.Cos(a), c.Y + r * 0.86f * k * MathF.Sin(a));
        }
        var prev = Edge(0, 1f);
        for (int i = 1; i <= 36; i++) { var p = Edge(i, 1f); g.FillTriangle(c, prev, p, dark); prev = p; }
        // The same outline at 82 percent keeps tips and dips in line, so a dark frill is left
        // around the leaf.
        prev = Edge(0, 0.82f);
        for (int i = 1; i <= 36; i++) { var p = Edge(i, 0.82f); g.FillTriangle(c, prev, p, body); prev = p; }
        var vein = body.Lighter(0.45f);
        float t = MathF.Max(1.2f, s * 0.04f);
        g.Line(new Vector2(c.X - r * 0.7f, c.Y + r * 0.4f), new Vector2(c.X + r * 0.6f, c.Y - r * 0.35f), t, vein);
        g.Line(new Vector2(c.X - r * 0.1f, c.Y + r * 0.05f), new Vector2(c.X - r * 0.05f, c.Y - r * 0.45f), t * 0.8f, vein);
        g.Line(new Vector2(c.X + r * 0.25f, c.Y - r * 0.15f), new Vector2(c.X + r * 0.45f, c.Y + r * 0.25f), t * 0.8f, vein);
    }

    private static void Tomato(IGraphics g, Vector2 c, float s, Color body)
    {
        float r = s * 0.42f;
        g.FillCircle(c, r, body.Darker(0.15f));
        g.FillCircle(c, r * 0.84f, body.Lighter(0.22f));
        var wall = body;
        for (int i = 0; i < 3; i++)
        {
            // Walls point at -90, 30 and 150 degrees, the first straight up. They reach 0.8 r and
            // so end inside the flesh disc of 0.84 r.
            float a = MathF.Tau * i / 3 - MathF.PI / 2;
            g.Line(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.8f, MathF.Max(1.5f, s * 0.07f), wall);
        }
        g.FillCircle(c, r * 0.2f, wall);
        // Keeps 30 percent of the body colour, so the seeds darken along with a burnt slice.
        var seed = Color.Lerp(body, Color.Hex("#ffe08a"), 0.7f);
        for (int i = 0; i < 3; i++)
        {
            // One seed in each chamber, between the walls.
            float a = MathF.Tau * i / 3 - MathF.PI / 2 + MathF.PI / 3;
            Ellipse(g, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.5f, s * 0.05f, s * 0.08f, seed);
        }
    }

    private static void Fries(IGraphics g, Vector2 c, float s, Color body)
    {
        var stick = body;
        var edge = body.Darker(0.2f);
        for (int i = 0; i < 5; i++)
        {
            float x = c.X + (i - 2) * s * 0.12f;
            // Odd sticks are shorter: at s = 100 the tops lie 42, 34, 42, 34 and 42 above c. The
            // tilt is 0 in the middle and grows outwards, so the sticks fan out.
            float top = c.Y - s * (0.42f - (i % 2) * 0.08f);
            float tilt = (i - 2) * s * 0.03f;
            var a = new Vector2(x - s * 0.045f, c.Y + s * 0.1f);
            var b = new Vector2(x + s * 0.045f, c.Y + s * 0.1f);
            var d = new Vector2(x - s * 0.045f + tilt, top);
            var e = new Vector2(x + s * 0.045f + tilt, top);
            // Two triangles make one stick, the darker one shading its right side. The feet end at
            // 0.1 s below c, behind the carton drawn later.
            g.FillTriangle(a, b, e, edge);
            g.FillTriangle(a, e, d, stick);
        }
        // The carton: a trapezoid, darker at the bottom.
        var carton = body.R + body.G + body.B < 200 ? body.Darker(0.1f) : Color.Hex("#d62828");
        var tl = new Vector2(c.X - s * 0.36f, c.Y - s * 0.06f);
        var tr = new Vector2(c.X + s * 0.36f, c.Y - s * 0.06f);
        var br = new Vector2(c.X + s * 0.26f, c.Y + s * 0.44f);
        var bl = new Vector2(c.X - s * 0.26f, c.Y + s * 0.44f);
        g.FillTriangle(tl, tr, br, carton);
        g.FillTriangle(tl, br, bl, carton);
        g.Line(new Vector2(tl.X, tl.Y + s * 0.04f), new Vector2(tr.X, tr.Y + s * 0.04f), MathF.Max(1.5f, s * 0.05f), Color.White.WithAlpha(0.8f));
        g.FillCircle(new Vector2(c.X, c.Y + s * 0.2f), s * 0.07f, Color.Hex("#ffd166"));
    }

    private static void Lemon(IGraphics g, Vector2 c, float s, Color body)
    {
        Shadow(g, c + new Vector2(0, s * 0.26f), s * 0.36f, s * 0.08f);
        var dark = body.Darker(0.15f);
        Ellipse(g, c, s * 0.42f, s * 0.3f, dark);
        g.FillCircle(new Vector2(c.X - s * 0.42f, c.Y), s * 0.06f, dark);
        g.FillCircle(new Vector2(c.X + s * 0.42f, c.Y), s * 0.06f, dark);
        // Smaller and raised by 0.02 s, so at s = 100 the dark rim is 3 wide at the top and 7 at
        // the bottom.
        Ellipse(g, new Vector2(c.X, c.Y - s * 0.02f), s * 0.38f, s * 0.25f, body);
        Ellipse(g, new Vector2(c.X - s * 0.14f, c.Y - s * 0.12f), s * 0.12f, s * 0.05f, body.Lighter(0.5f));
        // Tints the leaf by the body's red and green so that it darkens with the lemon. Min comes
        // before the cast because a byte would wrap: 220 + 60 = 280 would become 24.
        var leaf = Color.Hex("#4caf50").Multiply(new Color((byte)Math.Min(255, body.R + 60), (byte)Math.Min(255, body.G + 40), 255, 255));
        Ellipse(g, new Vector2(c.X + s * 0.14f, c.Y - s * 0.3f), s * 0.14f, s * 0.06f, leaf);
    }

    private static void Customer(IGraphics g, Vector2 c, float s, Color skin, Color hair, Color shirt)
    {
        Shadow(g, c + new Vector2(0, s * 0.47f), s * 0.4f, s * 0.07f);
        // Shoulders and shirt.
        var body = new RectF(c.X - s * 0.4f, c.Y + s * 0.12f, s * 0.8f, s * 0.4f);
        g.FillRoundedRect(body, s * 0.2f, shirt);
        g.FillTriangle(new Vector2(c.X - s * 0.1f, body.Y), new Vector2(c.X + s * 0.1f, body.Y), new Vector2(c.X, body.Y + s * 0.14f), skin.Darker(0.08f));
        // Head, hair, face.
        var head = new Vector2(c.X, c.Y - s * 0.12f);
        float r = s * 0.26f;
        // The hair disc comes first, then the face, smaller and lower. At s = 100 this leaves 8.6
        // of hair above the face and none below the chin; the ellipse after them adds the fringe.
        g.FillCircle(head + new Vector2(0, -r * 0.12f), r * 1.06f, hair);
        g.FillCircle(head + new Vector2(0, r * 0.1f), r * 0.95f, skin);
        Ellipse(g, head + new Vector2(0, -r * 0.62f), r * 0.9f, r * 0.38f, hair);
        var eye = new Color(40, 30, 30, 255);
        g.FillCircle(head + new Vector2(-r * 0.36f, r * 0.08f), MathF.Max(1.2f, r * 0.12f), eye);
        g.FillCircle(head + new Vector2(r * 0.36f, r * 0.08f), MathF.Max(1.2f, r * 0.12f), eye);
        g.FillCircle(head + new Vector2(-r * 0.62f, r * 0.4f), r * 0.14f, Color.Hex("#ff8a80").WithAlpha(0.55f));
        g.FillCircle(head + new Vector2(r * 0.62f, r * 0.4f), r * 0.14f, Color.Hex("#ff8a80").WithAlpha(0.55f));
        float t = MathF.Max(1.2f, r * 0.1f);
        // The middle point lies lower than both ends, so the two lines form a smile.
        g.Line(head + new Vector2(-r * 0.3f, r * 0.42f), head + new Vector2(0, r * 0.56f), t, eye);
        g.Line(head + new Vector2(0, r * 0.56f), head + new Vector2(r * 0.3f, r * 0.42f), t, eye);
    }

    private static void Grill(IGraphics g, Vector2 c, float s, Color body)
    {
        var rect = new RectF(c.X - s * 0.48f, c.Y - s * 0.48f, s * 0.96f, s * 0.96f);
        g.FillRoundedRect(rect, s * 0.14f, body.Darker(0.35f));
        var inner = new RectF(rect.X + s * 0.07f, rect.Y + s * 0.07f, rect.Width - s * 0.14f, rect.Height - s * 0.14f);
        g.FillRoundedRect(inner, s * 0.08f, Color.Hex("#3a1d12"));
        // The glow goes before the bars so that it seems to come from under them.
        g.FillCircle(new Vector2(c.X, c.Y + s * 0.1f), s * 0.3f, Color.Hex("#ff7b00").WithAlpha(0.28f));
        var bar = body.Lighter(0.25f);
        float t = MathF.Max(1.5f, s * 0.05f);
        for (int i = 0; i < 5; i++)
        {
            // The half step centres the bars: at s = 100 the inner height is 82, so the first lies
            // 8.2 from the top and the rest follow 16.4 apart.
            float y = inner.Y + inner.Height * (i + 0.5f) / 5;
            g.Line(new Vector2(inner.X + s * 0.03f, y), new Vector2(inner.Right - s * 0.03f, y), t, bar);
        }
    }

    private static void Fryer(IGraphics g, Vector2 c, float s, Color body)
    {
        var rect = new RectF(c.X - s * 0.48f, c.Y - s * 0.48f, s * 0.96f, s * 0.96f);
        g.FillRoundedRect(rect, s * 0.14f, body);
        g.StrokeRoundedRect(rect, s * 0.14f, MathF.Max(1.5f, s * 0.04f), body.Lighter(0.35f));
        var oil = new RectF(rect.X + s * 0.09f, rect.Y + s * 0.12f, rect.Width - s * 0.18f, rect.Height - s * 0.24f);
        g.FillRoundedRect(oil, s * 0.1f, Color.Hex("#c98a12"));
        g.FillRoundedRect(new RectF(oil.X, oil.Y, oil.Width, oil.Height * 0.3f), s * 0.1f, Color.Hex("#e0a82e"));
        var mesh = Color.Hex("#dfe6e9").WithAlpha(0.55f);
        float t = MathF.Max(1f, s * 0.025f);
        // Runs from 1 to 3 so that lines fall on the quarters and none on the oil's edge; each
        // turn draws one down and one across.
        for (int i = 1; i < 4; i++)
        {
            float x = oil.X + oil.Width * i / 4;
            g.Line(new Vector2(x, oil.Y), new Vector2(x, oil.Bottom), t, mesh);
            float y = oil.Y + oil.Height * i / 4;
            g.Line(new Vector2(oil.X, y), new Vector2(oil.Right, y), t, mesh);
        }
    }

    /// <summary>A juicer: a steel base with a glass jug half full of juice.</summary>
    private static void Juicer(IGraphics g, Vector2 c, float s, Color body)
    {
        var rect = new RectF(c.X - s * 0.48f, c.Y - s * 0.48f, s * 0.96f, s * 0.96f);
        g.FillRoundedRect(rect, s * 0.14f, body);
        g.StrokeRoundedRect(rect, s * 0.14f, MathF.Max(1.5f, s * 0.04f), body.Lighter(0.35f));
        var jug = new RectF(c.X - s * 0.26f, c.Y - s * 0.36f, s * 0.52f, s * 0.56f);
        g.FillRoundedRect(jug, s * 0.08f, Color.Hex("#dfe6e9").WithAlpha(0.45f));
        // The juice fills from 45 to 95 percent of the jug's height, leaving a little glass below
        // it.
        g.FillRoundedRect(new RectF(jug.X + s * 0.04f, jug.Y + jug.Height * 0.45f, jug.Width - s * 0.08f, jug.Height * 0.5f), s * 0.06f, Color.Hex("#f7e463").WithAlpha(0.8f));
        g.StrokeRoundedRect(jug, s * 0.08f, MathF.Max(1f, s * 0.03f), Color.White.WithAlpha(0.7f));
        g.FillRoundedRect(new RectF(c.X - s * 0.32f, jug.Bottom, s * 0.64f, s * 0.16f), s * 0.05f, body.Darker(0.3f));
    }

    private static void Plate(IGraphics g, Vector2 c, float s, Color body)
    {
        // Shifted down by 0.06 s, so the shadow shows mainly along the lower edge of the disc of
        // radius 0.48 s.
        Ellipse(g, c + new Vector2(0, s * 0.06f), s * 0.5f, s * 0.48f, new Color(0, 0, 0, 70));
        g.FillCircle(c, s * 0.48f, body.Darker(0.1f));
        g.FillCircle(c, s * 0.44f, body);
        g.FillCircle(c, s * 0.32f, body.Darker(0.05f));
        g.StrokeCircle(c, s * 0.32f, MathF.Max(1f, s * 0.02f), body.Darker(0.16f));
        // Lies about 0.34 s from c, between the well at 0.32 s and the 0.44 s disc's edge, so the
        // shine sits on the rim.
        Ellipse(g, c + new Vector2(-s * 0.2f, -s * 0.28f), s * 0.1f, s * 0.04f, Color.White.WithAlpha(0.8f));
    }
}
