using System.Numerics;

namespace Dicemoor.Engine.UI;

/// <summary>Shared walking rules for drawing, hit tests and layout.</summary>
internal static class UiTree
{
    private static readonly Comparison<Canvas> Order = static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence);

    /// <summary>Active canvases that start their own pass, in draw order.</summary>
    public static void CollectRoots(EngineHost host, List<Canvas> buffer, List<Canvas> into)
    {
        host.Objects.CollectActive(buffer);
        into.Clear();
        for (int i = 0; i < buffer.Count; i++)
            if (buffer[i].IsSortingRoot) into.Add(buffer[i]);
        into.Sort(Order);
    }

    /// <summary>Geometry of a canvas's own rect and what canvas groups above it pass down.</summary>
    public static void RootState(Canvas canvas, out Vector2 size, out Matrix3x2 toCanvas, out float alpha, out bool blocks)
    {
        canvas.RectTransform.Chain(out size, out toCanvas);
        alpha = 1f;
        blocks = true;
        for (var p = canvas.Transform.Parent; p != null; p = p.Parent)
        {
            var comps = p.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup { Enabled: true } g) { alpha *= g.Alpha; blocks &= g.BlocksRaycasts; }
        }
    }

    /// <summary>A child drawn in its own pass, not inline.</summary>
    public static bool IsSeparateCanvas(GameObject child)
    {
        if ((child.UiParts & UiParts.Canvas) == 0) return false;
        var c = child.GetComponent<Canvas>();
        return c is { Enabled: true, OverrideSorting: true };
    }

    public static T? Find<T>(GameObject go) where T : Component
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T t && t.Enabled && !t.IsDestroyed) return t;
        return null;
    }

    /// <summary>Size and matrix of a child from its parent's, or the parent's own when it has no rect.</summary>
    public static void Resolve(GameObject go, Vector2 parentSize, Vector2 parentPivot, Matrix3x2 parentToCanvas,
        out RectTransform? rt, out Vector2 size, out Vector2 pivot, out Matrix3x2 toCanvas)
    {
        rt = go.FirstRect is { IsDestroyed: false } first ? first : go.GetComponent<RectTransform>();
        if (rt == null) { size = parentSize; pivot = parentPivot; toCanvas = parentToCanvas; return; }
        rt.Compute(parentSize, parentPivot, out size, out var local);
        pivot = rt.Pivot;
        toCanvas = local * parentToCanvas;
    }
}
