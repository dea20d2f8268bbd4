using V.Core;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Physics;
using Dicemoor.Engine.UI;

/// <summary>
/// A tutorial tap target: the scene's markers, sorted by <see cref="order"/>, are the targets of its steps.
/// A marker on a UI object covers its rectangle; on a world object, its pointer collider.
/// </summary>
public class ForceClickArena : Component
{
    public int order;

    /// <summary>World size covered when the object has neither a rectangle nor a collider.</summary>
    private const float FallbackWorldSize = 0.8f;

    /// <summary>Adds a marker of that order to an object (an object may carry several).</summary>
    public static ForceClickArena Mark(GameObject target, int order)
    {
        var marker = target.AddComponent<ForceClickArena>();
        marker.order = order;
        return marker;
    }

    /// <summary>The target's centre and size in canvas units (1080x1920, y up).</summary>
    public void CanvasRect(out Vector2 centre, out Vector2 size)
    {
        if (GetComponent<RectTransform>() is { } rt)
        {
            Span<Vector2> c = stackalloc Vector2[4];
            rt.GetCanvasCorners(c);
            Bounds(c, out centre, out size);
            return;
        }
        var scaling = UiSystem.Ensure(EngineHost.Current).Scaling;
        var camera = Camera.Main;
        float half = WorldHalfSize();
        var p = Transform.Position;
        Span<Vector2> w = stackalloc Vector2[2];
        w[0] = scaling.ScreenToCanvas(camera.WorldToScreen(new Vector2(p.X - half, p.Y - half)));
        w[1] = scaling.ScreenToCanvas(camera.WorldToScreen(new Vector2(p.X + half, p.Y + half)));
        Bounds(w, out centre, out size);
    }

    private float WorldHalfSize()
    {
        var s = Transform.LossyScale;
        float scale = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        return GetComponent<Collider2D>() switch
        {
            CircleCollider2D circle => circle.Radius * scale,
            BoxCollider2D box => MathF.Max(box.Size.X, box.Size.Y) * scale / 2f,
            _ => FallbackWorldSize / 2f,
        };
    }

    private static void Bounds(ReadOnlySpan<Vector2> points, out Vector2 centre, out Vector2 size)
    {
        var min = points[0];
        var max = points[0];
        foreach (var q in points)
        {
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }
        centre = (min + max) / 2f;
        size = max - min;
    }
}
