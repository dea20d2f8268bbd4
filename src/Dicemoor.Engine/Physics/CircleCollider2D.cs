using System.Numerics;

namespace Dicemoor.Engine.Physics;

/// <summary>A round pointer target; the radius is in local units and follows the larger scale axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get => radius; set { if (value != radius) { radius = value; WorldMoved(); } } }
    private float radius = 0.5f;

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var d = ToLocal(worldPoint, out var scale);
        float r = Radius * MathF.Max(scale.X, scale.Y);
        return d.LengthSquared() <= r * r;
    }
}
