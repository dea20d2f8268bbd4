/*
 * Turns each shape into a function giving the signed distance in pixels from a point to the
 * shape's edge, negative inside. The shape methods pass that function and a bounding box to Fill,
 * which turns distance into coverage per pixel, applies the clip and lets Blend mix the colour
 * into the texture. Heart and Star are built from the other shapes. The texture and the clip are
 * the shared state: later shapes cover earlier ones, a clip holds until it is replaced, and Finish
 * comes after the painting.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;

/// <summary>
/// Paints smooth shapes into a code-made texture (pixels, y down). Edges are blended by their signed
/// distance, so small pictures stay soft without supersampling. An optional clip disc limits every shape.
/// </summary>
public sealed class PixelCanvas
{
    private readonly Texture texture;
    /// <summary>
    /// X and Y are the disc's centre and Z its radius, in canvas pixels.
    /// </summary>
    private Vector3? clip;

    public PixelCanvas(int size) => texture = new Texture(size, size);

    public int Size => texture.Width;

    /// <summary>The painted texture; call once painting is done.</summary>
    public Texture Finish()
    {
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Limits later shapes to a disc; null lifts the limit.</summary>
    public void ClipDisc(Vector3? disc) => clip = disc;

    public void Disc(float cx, float cy, float r, Color c) =>
        Fill(cx - r, cy - r, cx + r, cy + r, c, (x, y) => Vector2.Distance(new(x, y), new(cx, cy)) - r);

    public void Ellipse(float cx, float cy, float rx, float ry, Color c) =>
        Fill(cx - rx, cy - ry, cx + rx, cy + ry, c, (x, y) =>
        {
            float dx = (x - cx) / rx, dy = (y - cy) / ry;
            // An approximation, scaled by the smaller radius: with radii 20 and 10, a point 1
            // pixel past the short axis gives 1, but past the long axis 0.5, so the edge is softer
            // there. Both radii must be above zero.
            return (MathF.Sqrt(dx * dx + dy * dy) - 1f) * MathF.Min(rx, ry);
        });

    public void Ring(float cx, float cy, float outer, float inner, Color c) =>
        Fill(cx - outer, cy - outer, cx + outer, cy + outer, c, (x, y) =>
        {
            float d = Vector2.Distance(new(x, y), new(cx, cy));
            // The larger value wins, so a point must be within both limits: for radii 11 and 8.5,
            // distance 10 gives -1 and distance 8 gives 0.5.
            return MathF.Max(d - outer, inner - d);
        });

    /// <summary>A band along a circle between two angles (degrees, 0 = right, 90 = down), with round ends.</summary>
    public void Arc(float cx, float cy, float r, float width, float fromDeg, float toDeg, Color c)
    {
        float a0 = fromDeg * MathF.PI / 180f, a1 = toDeg * MathF.PI / 180f;
        var p0 = new Vector2(cx + r * MathF.Cos(a0), cy + r * MathF.Sin(a0));
        var p1 = new Vector2(cx + r * MathF.Cos(a1), cy + r * MathF.Sin(a1));
        float h = width / 2f;
        Fill(cx - r - h, cy - r - h, cx + r + h, cy + r + h, c, (x, y) =>
        {
            // Atan2 yields -180 to 180 degrees, so the angle is moved into the full turn starting
            // at a0. For an arc from 200 to 340, straight up is -90 and becomes 270, inside the
            // band. The end angle must not be below the start, or only the two end dots are drawn.
            float ang = MathF.Atan2(y - cy, x - cx);
            while (ang < a0) ang += MathF.Tau;
            while (ang >= a0 + MathF.Tau) ang -= MathF.Tau;
            if (ang <= a1) return MathF.Abs(Vector2.Distance(new(x, y), new(cx, cy)) - r) - h;
            var p = new Vector2(x, y);
            return MathF.Min(Vector2.Distance(p, p0), Vector2.Distance(p, p1)) - h;
        });
    }

    /// <summary>A thick line with round ends.</summary>
    public void Capsule(float ax, float ay, float bx, float by, float r, Color c)
    {
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        // The floor keeps a line of zero length from dividing by zero; it then draws as a disc of
        // radius r.
        float len2 = MathF.Max(ab.LengthSquared(), 1e-4f);
        Fill(MathF.Min(ax, bx) - r, MathF.Min(ay, by) - r, MathF.Max(ax, bx) + r, MathF.Max(ay, by) + r, c, (x, y) =>
        {
            var p = new Vector2(x, y) - a;
            float t = Math.Clamp(Vector2.Dot(p, ab) / len2, 0f, 1f);
            return Vector2.Distance(p, ab * t) - r;
        });
    }

    public void RoundRect(float x0, float y0, float x1, float y1, float radius, Color c)
    {
        // hx and hy are half sizes of the inner box left after taking the radius off each side, so
        // the radius should be at most half the shorter side. For 40 by 12 with radius 4 they are
        // 16 and 2, and the centre gets -2 - 4 = -6, its true distance to the nearest edge.
        float cx = (x0 + x1) / 2f, cy = (y0 + y1) / 2f, hx = (x1 - x0) / 2f - radius, hy = (y1 - y0) / 2f - radius;
        Fill(x0, y0, x1, y1, c, (x, y) =>
        {
            float qx = MathF.Abs(x - cx) - hx, qy = MathF.Abs(y - cy) - hy;
            float outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length();
            return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        });
    }

    /// <summary>A convex or star-shaped polygon, filled by point-in-polygon with a soft edge.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color c)
    {
        // The lambda below cannot capture a span, so the points are copied to an array.
        var pts = points.ToArray();
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in pts) { minX = MathF.Min(minX, p.X); minY = MathF.Min(minY, p.Y); maxX = MathF.Max(maxX, p.X); maxY = MathF.Max(maxY, p.Y); }
        Fill(minX, minY, maxX, maxY, c, (x, y) =>
        {
            var q = new Vector2(x, y);
            bool inside = false;
            float best = float.MaxValue;
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            {
                var a = pts[j];
                var b = pts[i];
                // Each edge crossed to the right of the point flips inside. A level edge fails the
                // first test, so the division never meets a.Y equal to b.Y.
                if ((b.Y > y) != (a.Y > y) && x < (a.X - b.X) * (y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
                var ab = a - b;
                float t = Math.Clamp(Vector2.Dot(q - b, ab) / MathF.Max(ab.LengthSquared(), 1e-4f), 0, 1);
                best = MathF.Min(best, Vector2.Distance(q, b + ab * t));
            }
            return inside ? -best : best;
        });
    }

    /// <summary>A heart with its point down, centred on (cx, cy), about 2s wide.</summary>
    public void Heart(float cx, float cy, float s, Color c)
    {
        // The three parts blend one after another, so a translucent colour would show denser where
        // they overlap.
        Disc(cx - s * 0.5f, cy - s * 0.25f, s * 0.55f, c);
        Disc(cx + s * 0.5f, cy - s * 0.25f, s * 0.55f, c);
        Span<Vector2> tri = [new(cx - s * 1.02f, cy - s * 0.05f), new(cx + s * 1.02f, cy - s * 0.05f), new(cx, cy + s * 1.05f)];
        Polygon(tri, c);
    }

    /// <summary>A five-pointed star centred on (cx, cy) with outer radius r.</summary>
    public void Star(float cx, float cy, float r, Color c)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and steps 36 degrees, with even points on the outer radius and
            // odd ones at 0.45 of it.
            float a = -MathF.PI / 2f + i * MathF.PI / 5f, rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i] = new Vector2(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
        }
        Polygon(pts, c);
    }

    private void Fill(float x0, float y0, float x1, float y1, Color c, Func<float, float, float> distance)
    {
        int size = texture.Width;
        // One extra pixel on each side leaves room for the soft edge; clamping to the canvas makes
        // a shape wholly outside it an empty loop.
        int ix0 = Math.Max(0, (int)MathF.Floor(x0) - 1), iy0 = Math.Max(0, (int)MathF.Floor(y0) - 1);
        int ix1 = Math.Min(size - 1, (int)MathF.Ceiling(x1) + 1), iy1 = Math.Min(size - 1, (int)MathF.Ceiling(y1) + 1);
        for (int y = iy0; y <= iy1; y++)
            for (int x = ix0; x <= ix1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                // Sampled at the pixel's centre: distance -0.5 or less covers fully, 0 covers
                // half, 0.5 or more not at all.
                float cover = Math.Clamp(0.5f - distance(px, py), 0f, 1f);
                if (clip is { } k) cover *= Math.Clamp(0.5f - (Vector2.Distance(new(px, py), new(k.X, k.Y)) - k.Z), 0f, 1f);
                if (cover <= 0f) continue;
                Blend(x, y, c, cover * c.A / 255f);
            }
    }

    private void Blend(int x, int y, Color c, float a)
    {
        var dst = texture.GetPixel(x, y);
        // Source-over blending with colours not premultiplied by alpha. Dividing by outA keeps the
        // pure colour on an empty pixel, where only alpha is partial; the check below avoids
        // dividing by zero when both sides are transparent.
        float da = dst.A / 255f, outA = a + da * (1f - a);
        if (outA <= 0f) return;
        byte Mix(byte s, byte d) => (byte)Math.Clamp(MathF.Round((s * a + d * da * (1f - a)) / outA), 0, 255);
        texture.SetPixel(x, y, new Color(Mix(c.R, dst.R), Mix(c.G, dst.G), Mix(c.B, dst.B), (byte)MathF.Round(outA * 255f)));
    }
}
