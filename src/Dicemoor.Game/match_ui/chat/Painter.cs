/*
 * Paints filled shapes pixel by pixel into one square texture. Disc, Ring and Triangle test each
 * pixel of a bounding box, while Arc and Bar lay rows of discs. Pixels all pass through Put, which
 * drops those outside the square, so a shape may run over the edge. Call Finish after the last
 * shape, since it marks the texture changed before handing it over.
 */
using Dicemoor.Engine.Graphics;

/// <summary>A tiny pixel painter for code-made pictures: discs, rings, arcs, bars and triangles.</summary>
public sealed class Painter
{
    private readonly Texture texture;
    private readonly int size;

    public Painter(int size)
    {
        this.size = size;
        texture = new Texture(size, size);
    }

    public Texture Finish()
    {
        texture.MarkChanged();
        return texture;
    }

    private void Put(int x, int y, Color c)
    {
        if (x >= 0 && y >= 0 && x < size && y < size) texture.SetPixel(x, y, c);
    }

    public void Disc(int cx, int cy, int r, Color c)
    {
        for (int y = -r; y <= r; y++)
            for (int x = -r; x <= r; x++)
                if (x * x + y * y <= r * r) Put(cx + x, cy + y, c);
    }

    public void Ring(int cx, int cy, int r, int width, Color c)
    {
        // Squared so the test needs no square root: r 10 and width 3 paint squared distances 49 to
        // 100. Keep width at most r, as squaring loses the sign.
        int inner = (r - width) * (r - width);
        for (int y = -r; y <= r; y++)
            for (int x = -r; x <= r; x++)
            {
                int d = x * x + y * y;
                if (d <= r * r && d >= inner) Put(cx + x, cy + y, c);
            }
    }

    /// <summary>An arc of a circle between two angles in degrees (0 = right, 90 = down).</summary>
    public void Arc(int cx, int cy, int r, float fromDegrees, float toDegrees, int width, Color c)
    {
        for (float a = fromDegrees; a <= toDegrees; a += 2f)
        {
            float rad = a * MathF.PI / 180f;
            Disc(cx + (int)MathF.Round(MathF.Cos(rad) * r), cy + (int)MathF.Round(MathF.Sin(rad) * r), width / 2, c);
        }
    }

    public void Bar(int x0, int y0, int x1, int y1, int width, Color c)
    {
        // Steps along the longer axis leave no gaps between discs; at least 1 avoids dividing by
        // zero when both ends meet.
        int steps = Math.Max(1, Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0)));
        for (int i = 0; i <= steps; i++)
            Disc(x0 + (x1 - x0) * i / steps, y0 + (y1 - y0) * i / steps, width / 2, c);
    }

    public void Triangle(int ax, int ay, int bx, int by, int px, int py, Color c)
    {
        int minX = Math.Min(ax, Math.Min(bx, px)), maxX = Math.Max(ax, Math.Max(bx, px));
        int minY = Math.Min(ay, Math.Min(by, py)), maxY = Math.Max(ay, Math.Max(by, py));
        for (int y = minY; y <= maxY; y++)
            for (int x = minX; x <= maxX; x++)
            {
                float d1 = Side(x, y, ax, ay, bx, by), d2 = Side(x, y, bx, by, px, py), d3 = Side(x, y, px, py, ax, ay);
                // Mixed signs mean outside, so either corner order works and edges (zero) are
                // painted. For corners (0,0), (4,0), (0,4), point (1,1) gives 4, 8, 4 and is
                // painted; (4,4) gives 16, -16, 16 and is not.
                bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
                if (!(neg && pos)) Put(x, y, c);
            }
    }

    private static float Side(int x, int y, int ax, int ay, int bx, int by) => (x - bx) * (ay - by) - (ax - bx) * (y - by);
}
