using System.Numerics;

namespace Dicemoor.Engine.Physics;

/// <summary>Point queries against the current host's active, enabled colliders.</summary>
public static class Physics2D
{
    private static readonly HostLocal<List<Collider2D>> Buffer = new(() => new List<Collider2D>());

    /// <summary>The top-most collider containing the world point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 worldPoint)
    {
        var all = Buffer.Value;
        EngineHost.Current.Objects.CollectActive(all);
        Collider2D? best = null;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if ((best == null || c.IsAbove(best)) && c.OverlapPoint(worldPoint)) best = c;
        }
        all.Clear();
        return best;
    }

    /// <summary>Fills a list with every collider containing the point, top-most first; returns the count.</summary>
    public static int OverlapPointAll(Vector2 worldPoint, List<Collider2D> results)
    {
        results.Clear();
        var all = Buffer.Value;
        EngineHost.Current.Objects.CollectActive(all);
        for (int i = 0; i < all.Count; i++)
            if (all[i].OverlapPoint(worldPoint)) results.Add(all[i]);
        all.Clear();
        results.Sort(static (a, b) => a.IsAbove(b) ? -1 : b.IsAbove(a) ? 1 : 0);
        return results.Count;
    }
}
