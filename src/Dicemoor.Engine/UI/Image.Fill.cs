using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.UI;

public sealed partial class Image
{
    /// <summary>The shown part of a linear fill in window pixels: the left part, or the bottom part.</summary>
    private RectF LinearFillRect(in UiDrawState s, float fill)
    {
        var r = s.ScreenRect;
        return FillMethod == FillMethod.Horizontal
            ? r with { Width = r.Width * fill }
            : new RectF(r.X, r.Bottom - r.Height * fill, r.Width, r.Height * fill);
    }

    /// <summary>A pie cut of a rect, clockwise from the top centre, drawn as a fan of triangles.</summary>
    private static void FillRadialRect(IGraphics g, in UiDrawState s, Vector2 min, Vector2 size, Color color, float fill)
    {
        var centre = min + size / 2f;
        var half = size / 2f;
        float sweep = 360f * fill;
        // Angles (clockwise from top) of the corners: top-right, bottom-right, bottom-left, top-left.
        float tr = MathF.Atan2(half.X, half.Y) * 180f / MathF.PI;
        Span<float> corners = stackalloc float[] { tr, 180f - tr, 180f + tr, 360f - tr };
        var screenCentre = s.ToScreen(centre);
        float prev = 0f;
        var prevPoint = s.ToScreen(Edge(centre, half, 0f));
        for (int i = 0; i <= corners.Length; i++)
        {
            float next = i < corners.Length ? MathF.Min(corners[i], sweep) : sweep;
            if (next <= prev) continue;
            var point = s.ToScreen(Edge(centre, half, next));
            g.FillTriangle(screenCentre, prevPoint, point, color);
            prev = next;
            prevPoint = point;
            if (prev >= sweep) break;
        }
    }

    /// <summary>Where a ray from the centre at an angle (clockwise from up) leaves the rect.</summary>
    private static Vector2 Edge(Vector2 centre, Vector2 half, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Sin(rad), MathF.Cos(rad));
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y);
        return centre + d * MathF.Min(tx, ty);
    }
}
