using System.Numerics;

namespace Dicemoor.Engine.Physics;

/// <summary>A rectangular pointer target; size in local units, turned with the transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get => size; set { if (value != size) { size = value; WorldMoved(); } } }
    private Vector2 size = Vector2.One;

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var d = ToLocal(worldPoint, out var scale);
        return MathF.Abs(d.X) <= Size.X * scale.X / 2f && MathF.Abs(d.Y) <= Size.Y * scale.Y / 2f;
    }
}
