using Dicemoor.Engine;

namespace V.Core;

/// <summary>A 3D contact record: the other collider and its object.</summary>
public sealed class Collision
{
    public Collision(Collider collider) => Collider = collider;

    public Collider Collider { get; }
    public GameObject GameObject => Collider.GameObject;
}
