using System.Numerics;

namespace Dicemoor.Engine.Physics;

/// <summary>Point queries against the current host's active, enabled colliders.</summary>
public static class Physics2D
{
    /// <summary>The active, enabled colliders, as of a tree version (only tree changes add or remove one).</summary>
    private sealed class ActiveColliders
    {
        public readonly List<Collider2D> List = new();
        public int Version;
        public bool Known;
    }

    private static readonly HostLocal<ActiveColliders> Active = new(() => new ActiveColliders());

    private static List<Collider2D> Collect()
    {
        var active = Active.Value;
        var objects = EngineHost.Current.Objects;
        if (active.Known && active.Version == objects.TreeVersion) return active.List;
        objects.CollectActive(active.List);
        active.Version = objects.TreeVersion;
        active.Known = true;
        return active.List;
    }

    /// <summary>The top-most collider containing the world point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 worldPoint)
    {
        var all = Collect();
        Collider2D? best = null;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if ((best == null || c.IsAbove(best)) && c.OverlapPoint(worldPoint)) best = c;
        }
        return best;
    }

    /// <summary>Fills a list with every collider containing the point, top-most first; returns the count.</summary>
    public static int OverlapPointAll(Vector2 worldPoint, List<Collider2D> results)
    {
        results.Clear();
        var all = Collect();
        for (int i = 0; i < all.Count; i++)
            if (all[i].OverlapPoint(worldPoint)) results.Add(all[i]);
        results.Sort(static (a, b) => a.IsAbove(b) ? -1 : b.IsAbove(a) ? 1 : 0);
        return results.Count;
    }
}
