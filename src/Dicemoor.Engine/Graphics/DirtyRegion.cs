namespace Dicemoor.Engine.Graphics;

/// <summary>
/// The part of the screen to draw again, kept as a few whole-pixel rectangles: a new area joins the rectangle
/// it touches, and when there are too many the two whose union grows least are merged.
/// </summary>
public sealed class DirtyRegion
{
    public const int MaxRects = 4;
    private readonly RectF[] rects = new RectF[MaxRects + 1];
    private int width, height;

    public int Count { get; private set; }
    public RectF this[int i] => rects[i];
    public bool IsEmpty => Count == 0;

    /// <summary>Empties the region for a screen of this size.</summary>
    public void Reset(int screenWidth, int screenHeight)
    {
        width = screenWidth;
        height = screenHeight;
        Count = 0;
    }

    public void AddAll() => Add(new RectF(0, 0, width, height));

    /// <summary>Adds an area, grown to whole pixels and cut to the screen.</summary>
    public void Add(RectF area)
    {
        float x = Math.Max(0, MathF.Floor(area.X)), y = Math.Max(0, MathF.Floor(area.Y));
        float r = Math.Min(width, MathF.Ceiling(area.Right)), b = Math.Min(height, MathF.Ceiling(area.Bottom));
        if (!(r > x && b > y)) return; // also refuses NaN
        var rect = new RectF(x, y, r - x, b - y);
        for (int i = 0; i < Count; i++)
            if (Touch(rects[i], rect))
            {
                rects[i] = Union(rects[i], rect);
                Absorb(i);
                return;
            }
        rects[Count++] = rect;
        if (Count > MaxRects) MergeCheapest();
    }

    // A grown rectangle may now touch others: fold them in until none does.
    private void Absorb(int i)
    {
        for (int j = 0; j < Count; j++)
        {
            if (j == i || !Touch(rects[i], rects[j])) continue;
            rects[i] = Union(rects[i], rects[j]);
            RemoveAt(j);
            if (j < i) i--;
            j = -1;
        }
    }

    private void MergeCheapest()
    {
        int bi = 0, bj = 1;
        float best = float.MaxValue;
        for (int i = 0; i < Count; i++)
            for (int j = i + 1; j < Count; j++)
            {
                float growth = Area(Union(rects[i], rects[j])) - Area(rects[i]) - Area(rects[j]);
                if (growth < best) { best = growth; bi = i; bj = j; }
            }
        rects[bi] = Union(rects[bi], rects[bj]);
        RemoveAt(bj);
        Absorb(bi);
    }

    private void RemoveAt(int i)
    {
        for (int k = i; k < Count - 1; k++) rects[k] = rects[k + 1];
        Count--;
    }

    public static bool Meets(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
    private static bool Touch(RectF a, RectF b) => a.X <= b.Right && b.X <= a.Right && a.Y <= b.Bottom && b.Y <= a.Bottom;
    private static float Area(RectF r) => r.Width * r.Height;

    private static RectF Union(RectF a, RectF b)
    {
        float x = Math.Min(a.X, b.X), y = Math.Min(a.Y, b.Y);
        return new RectF(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Bottom, b.Bottom) - y);
    }
}
