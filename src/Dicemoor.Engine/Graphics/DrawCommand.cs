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
    /// of the other, no one could tell. Colours, pictures, texts, angles and polygon points must match exactly.
    /// </summary>
    public readonly bool Near(in DrawCommand o, float drift)
    {
        if (Kind != o.Kind || Bold != o.Bold || Clip != o.Clip || Source != o.Source || Color0 != o.Color0
            || Color1 != o.Color1 || Version != o.Version || PointCount != 0 || o.PointCount != 0) return false;
        if (!ReferenceEquals(Ref, o.Ref) && !(Ref is string a && o.Ref is string b && string.Equals(a, b, StringComparison.Ordinal))) return false;
        // A picture's turn, a text's size and a ring's angles stay exact: a small change there moves far edges.
        bool sizeExact = Kind is DrawKind.DrawTexture or DrawKind.DrawText;
        bool anglesExact = Kind == DrawKind.FillRing;
        return Close(Rect.X, o.Rect.X, drift) && Close(Rect.Y, o.Rect.Y, drift) && Close(Rect.Width, o.Rect.Width, drift)
            && Close(Rect.Height, o.Rect.Height, drift) && Close(Point.X, o.Point.X, drift) && Close(Point.Y, o.Point.Y, drift)
            && (sizeExact ? F0 == o.F0 : Close(F0, o.F0, drift)) && Close(F1, o.F1, drift)
            && (anglesExact ? F2 == o.F2 && F3 == o.F3 : Close(F2, o.F2, drift) && Close(F3, o.F3, drift));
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
