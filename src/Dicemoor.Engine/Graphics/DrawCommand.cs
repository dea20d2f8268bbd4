using System.Numerics;

namespace Dicemoor.Engine.Graphics;

/// <summary>Which <see cref="IGraphics"/> call a <see cref="DrawCommand"/> repeats.</summary>
public enum DrawKind : byte
{
    Clear, FillRect, FillRectGradientV, StrokeRect, FillRoundedRect, StrokeRoundedRect, FillCircle, StrokeCircle,
    FillRing, Line, FillTriangle, FillPolygon, DrawTexture, DrawText, DrawRenderTarget,
}

/// <summary>
/// One recorded drawing call with its clip and a conservative bound of the pixels it can touch. Two commands
/// that are <see cref="Same"/> draw the same pixels: pictures are compared by identity and version.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public bool Bold;
    public ClipRect Clip;
    /// <summary>The rectangle, destination or (for points) a, b in X/Y and Width/Height.</summary>
    public RectF Rect;
    public RectF Source;
    public Vector2 Point;
    public float F0, F1, F2, F3;
    public Color Color0, Color1;
    /// <summary>A texture's or render target's version when recorded.</summary>
    public int Version;
    /// <summary>Polygon points in the frame's point buffer.</summary>
    public int PointStart, PointCount;
    /// <summary>The text, texture or render target.</summary>
    public object? Ref;
    /// <summary>Pixels the command may touch, already cut to its clip; empty when it touches none.</summary>
    public RectF Bounds;
    /// <summary>Text bounds are measured only when needed (when the command changed).</summary>
    public bool Measured;

    /// <summary>The clip a command was drawn under: none, or one rectangle (nested clips already intersected).</summary>
    public readonly record struct ClipRect(bool On, RectF Area);

    public readonly bool Same(in DrawCommand o, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> otherPoints)
    {
        if (Kind != o.Kind || Bold != o.Bold || Clip != o.Clip || Rect != o.Rect || Source != o.Source || Point != o.Point
            || F0 != o.F0 || F1 != o.F1 || F2 != o.F2 || F3 != o.F3 || Color0 != o.Color0 || Color1 != o.Color1
            || Version != o.Version || PointCount != o.PointCount) return false;
        if (!ReferenceEquals(Ref, o.Ref) && !(Ref is string a && o.Ref is string b && string.Equals(a, b, StringComparison.Ordinal))) return false;
        return PointCount == 0 || points.Slice(PointStart, PointCount).SequenceEqual(otherPoints.Slice(o.PointStart, o.PointCount));
    }

    /// <summary>
    /// The same call with its positions and sizes moved by at most <paramref name="drift"/> pixels: drawn in place
    /// of the other, no one could tell. Colours, pictures, texts, a picture's turn and polygon points must match
    /// exactly; a text's size and a ring's angles may change only as far as their farthest edge moves by at most
    /// <paramref name="drift"/>. <paramref name="o"/> is the call on screen, with its bounds measured.
    /// </summary>
    public readonly bool Near(in DrawCommand o, float drift)
    {
        if (Kind != o.Kind || Bold != o.Bold || Clip != o.Clip || Source != o.Source || Color0 != o.Color0
            || Color1 != o.Color1 || Version != o.Version || PointCount != 0 || o.PointCount != 0) return false;
        if (!ReferenceEquals(Ref, o.Ref) && !(Ref is string a && o.Ref is string b && string.Equals(a, b, StringComparison.Ordinal))) return false;
        // A picture's turn stays exact: a small change there moves far edges. A text's glyphs scale about its
        // origin and a ring's ends turn about its centre, so how far their far edges move is known.
        bool size = Kind switch
        {
            DrawKind.DrawTexture => F0 == o.F0,
            DrawKind.DrawText => F0 == o.F0 || (o.Measured && MathF.Abs(F0 - o.F0) * Reach(o) <= drift * o.F0),
            _ => Close(F0, o.F0, drift),
        };
        bool angles = Kind == DrawKind.FillRing ? RingEndsNear(o, drift) : Close(F2, o.F2, drift) && Close(F3, o.F3, drift);
        return size && angles && Close(Rect.X, o.Rect.X, drift) && Close(Rect.Y, o.Rect.Y, drift) && Close(Rect.Width, o.Rect.Width, drift)
            && Close(Rect.Height, o.Rect.Height, drift) && Close(Point.X, o.Point.X, drift) && Close(Point.Y, o.Point.Y, drift)
            && Close(F1, o.F1, drift);
    }

    // Farthest a text's drawn pixels lie from its origin: its bounds are padded past the glyphs.
    private static float Reach(in DrawCommand t) =>
        Math.Max(Math.Max(MathF.Abs(t.Bounds.X - t.Point.X), MathF.Abs(t.Bounds.Right - t.Point.X)),
            Math.Max(MathF.Abs(t.Bounds.Y - t.Point.Y), MathF.Abs(t.Bounds.Bottom - t.Point.Y)));

    // Each end of the arc moves along the outer edge by radius times its turn. Whole, empty and partial rings are
    // drawn differently, so a ring never drifts from one to another.
    private readonly bool RingEndsNear(in DrawCommand o, float drift)
    {
        if (F2 == o.F2 && F3 == o.F3) return true;
        if (Span(this) != Span(o)) return false;
        float radius = Math.Max(Math.Max(MathF.Abs(F0), MathF.Abs(F1)), Math.Max(MathF.Abs(o.F0), MathF.Abs(o.F1)));
        float most = drift / Math.Max(radius, 1e-3f) * (180f / MathF.PI);
        return MathF.Abs(F2 - o.F2) <= most && MathF.Abs(F3 - o.F3) <= most;
    }

    private static int Span(in DrawCommand r)
    {
        float turn = MathF.Abs(r.F3 - r.F2);
        return r.F2 == r.F3 ? 0 : turn >= 360f ? 2 : 1;
    }

    private static bool Close(float a, float b, float drift) => a == b || MathF.Abs(a - b) <= drift;

    /// <summary>Draws the command again (its clip is set by the caller).</summary>
    public readonly void Replay(IGraphics g, ReadOnlySpan<Vector2> points)
    {
        switch (Kind)
        {
            case DrawKind.Clear: g.Clear(Color0); break;
            case DrawKind.FillRect: g.FillRect(Rect, Color0); break;
            case DrawKind.FillRectGradientV: g.FillRectGradientV(Rect, Color0, Color1); break;
            case DrawKind.StrokeRect: g.StrokeRect(Rect, F0, Color0); break;
            case DrawKind.FillRoundedRect: g.FillRoundedRect(Rect, F0, Color0); break;
            case DrawKind.StrokeRoundedRect: g.StrokeRoundedRect(Rect, F0, F1, Color0); break;
            case DrawKind.FillCircle: g.FillCircle(Point, F0, Color0); break;
            case DrawKind.StrokeCircle: g.StrokeCircle(Point, F0, F1, Color0); break;
            case DrawKind.FillRing: g.FillRing(Point, F0, F1, F2, F3, Color0); break;
            case DrawKind.Line: g.Line(new Vector2(Rect.X, Rect.Y), new Vector2(Rect.Width, Rect.Height), F0, Color0); break;
            case DrawKind.FillTriangle: g.FillTriangle(new Vector2(Rect.X, Rect.Y), new Vector2(Rect.Width, Rect.Height), Point, Color0); break;
            case DrawKind.FillPolygon: g.FillPolygon(points.Slice(PointStart, PointCount), Color0); break;
            case DrawKind.DrawTexture: g.DrawTexture((Texture)Ref!, Source, Rect, F0, Color0); break;
            case DrawKind.DrawText: g.DrawText((string)Ref!, Point, F0, Color0, Bold); break;
            case DrawKind.DrawRenderTarget: g.DrawRenderTarget((RenderTarget)Ref!, Point, Color0); break;
        }
    }
}
