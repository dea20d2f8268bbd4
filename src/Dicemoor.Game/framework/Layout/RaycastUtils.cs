using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Physics;

namespace V.Core;

/// <summary>Finds a component under a window point through a camera.</summary>
public static class RaycastUtils
{
    private static readonly HostLocal<List<Collider2D>> hits = new(() => new List<Collider2D>());

    /// <summary>The T on the object of the top-most collider under the point (any layer), or null.</summary>
    public static T? ScanFor<T>(Vector2 mousePosition, Camera? raycastCamera = null) where T : class
    {
        var camera = raycastCamera ?? Camera.Main;
        var collider = Physics2D.OverlapPoint(camera.ScreenToWorld(mousePosition));
        return collider?.GetComponent<T>();
    }

    /// <summary>The same, testing only colliders whose object's layer is in the mask.</summary>
    public static T? ScanFor<T>(Vector2 mousePosition, int mask, Camera? raycastCamera = null) where T : class
    {
        var camera = raycastCamera ?? Camera.Main;
        var list = hits.Value;
        Physics2D.OverlapPointAll(camera.ScreenToWorld(mousePosition), list);
        T? found = null;
        foreach (var c in list)
        {
            if ((mask & (1 << c.GameObject.Layer)) == 0) continue;
            found = c.GetComponent<T>();
            break;
        }
        list.Clear();
        return found;
    }
}
