using System.Numerics;
using Dicemoor.Engine;

/// <summary>Orders transforms by their distance from a target; a missing transform compares equal.</summary>
public sealed class DistanceComparer : IComparer<Transform?>
{
    public Transform target;

    public DistanceComparer(Transform target) => this.target = target;

    public int Compare(Transform? a, Transform? b)
    {
        if (a == null || b == null || a.GameObject.IsDestroyed || b.GameObject.IsDestroyed) return 0;
        float da = Vector3.Distance(a.Position, target.Position);
        float db = Vector3.Distance(b.Position, target.Position);
        return da.CompareTo(db);
    }
}
