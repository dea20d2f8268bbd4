using System.Numerics;

namespace Dicemoor.Engine.Physics;

/// <summary>
/// A world-space pointer target in world units. Where colliders overlap, the higher <see cref="Order"/> wins
/// (set it from the renderer's sorting order), then the one created later.
/// </summary>
public abstract class Collider2D : Component
{
    private static long nextSequence;

    internal long Sequence { get; } = Interlocked.Increment(ref nextSequence);

    /// <summary>Stacking order for pointer hits; higher is on top.</summary>
    public int Order { get => order; set { if (value != order) { order = value; WorldMoved(); } } }
    /// <summary>Centre offset from the transform, in local units (scaled and rotated with it).</summary>
    public Vector2 Offset { get => offset; set { if (value != offset) { offset = value; WorldMoved(); } } }

    private int order;
    private Vector2 offset;

    /// <summary>Whether a world point lies inside.</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);

    /// <summary>A world point in this collider's unscaled, unrotated frame around its centre.</summary>
    protected Vector2 ToLocal(Vector2 worldPoint, out Vector2 scale)
    {
        var t = Transform;
        var s = t.LossyScale;
        scale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        var centre = t.TransformPoint(new Vector3(Offset, 0));
        var d = worldPoint - new Vector2(centre.X, centre.Y);
        return Transform.Rotate(d, -t.RotationZ);
    }

    internal bool IsAbove(Collider2D other) =>
        Order != other.Order ? Order > other.Order : Sequence > other.Sequence;
}
