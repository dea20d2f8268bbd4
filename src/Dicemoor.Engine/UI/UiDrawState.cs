using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.UI;

/// <summary>Where and how one UI object draws this frame: its own space mapped to window pixels, plus inherited alpha.</summary>
public readonly struct UiDrawState
{
    public UiDrawState(Matrix3x2 localToScreen, Vector2 size, Vector2 pivot, float alpha)
    {
        LocalToScreen = localToScreen;
        Size = size;
        Pivot = pivot;
        Alpha = alpha;
    }

    public Matrix3x2 LocalToScreen { get; }
    /// <summary>Rect size in canvas units.</summary>
    public Vector2 Size { get; }
    public Vector2 Pivot { get; }
    /// <summary>Product of the canvas group alphas above (0..1).</summary>
    public float Alpha { get; }

    /// <summary>Min corner of the rect in its own space (y up).</summary>
    public Vector2 LocalMin => -Pivot * Size;

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, LocalToScreen);

    /// <summary>Window pixels per local unit along x and y.</summary>
    public float ScaleX => MathF.Sqrt(LocalToScreen.M11 * LocalToScreen.M11 + LocalToScreen.M12 * LocalToScreen.M12);
    public float ScaleY => MathF.Sqrt(LocalToScreen.M21 * LocalToScreen.M21 + LocalToScreen.M22 * LocalToScreen.M22);

    /// <summary>Rotation on screen in degrees, clockwise (as IGraphics takes it).</summary>
    public float AngleDegrees => MathF.Atan2(LocalToScreen.M12, LocalToScreen.M11) * 180f / MathF.PI;

    public bool IsRotated => MathF.Abs(AngleDegrees) > 0.01f;

    public Vector2 ScreenCenter => ToScreen(LocalMin + Size / 2f);

    /// <summary>The rect in window pixels, ignoring rotation.</summary>
    public RectF ScreenRect => SubRect(LocalMin, Size);

    /// <summary>A part of the rect (own space, y up) in window pixels, ignoring rotation.</summary>
    public RectF SubRect(Vector2 localMin, Vector2 localSize)
    {
        var c = ToScreen(localMin + localSize / 2f);
        float w = localSize.X * ScaleX, h = localSize.Y * ScaleY;
        return new RectF(c.X - w / 2f, c.Y - h / 2f, w, h);
    }

    /// <summary>Fills a part of the rect, as a polygon when rotated.</summary>
    public void FillQuad(IGraphics g, Vector2 localMin, Vector2 localSize, Color color)
    {
        if (!IsRotated) { g.FillRect(SubRect(localMin, localSize), color); return; }
        Span<Vector2> pts = stackalloc Vector2[4];
        pts[0] = ToScreen(localMin);
        pts[1] = ToScreen(new Vector2(localMin.X + localSize.X, localMin.Y));
        pts[2] = ToScreen(localMin + localSize);
        pts[3] = ToScreen(new Vector2(localMin.X, localMin.Y + localSize.Y));
        g.FillPolygon(pts, color);
    }
}
