/*
 * Walks the canvas trees in drawing order and lets each later match overwrite the hit, so the
 * graphic left at the end is the top one. Raycast sets the point and clears the hit, and Visit
 * shares both through fields while it recurses, so one instance handles one run at a time.
 */
using System.Numerics;

namespace Dicemoor.Engine.UI;

/// <summary>Finds the top-most raycast target under a canvas point: the last one drawn wins.</summary>
internal sealed class UiRaycaster
{
    private Vector2 point;
    private Graphic? hit;

    /// <summary>Hit-tests the roots (as UiTree.CollectRoots gives them) at a canvas point.</summary>
    public Graphic? Raycast(List<Canvas> roots, Vector2 canvasPoint)
    {
        point = canvasPoint;
        hit = null;
        for (int i = 0; i < roots.Count; i++)
        {
            var canvas = roots[i];
            UiTree.RootState(canvas, out var size, out var toCanvas, out _, out var blocks);
            if (blocks) Visit(canvas.GameObject, size, canvas.RectTransform.Pivot, toCanvas);
        }
        var result = hit;
        hit = null;
        return result;
    }

    private void Visit(GameObject go, Vector2 size, Vector2 pivot, Matrix3x2 toCanvas)
    {
        var comps = go.Components;
        bool inside = UiGeometry.Contains(toCanvas, size, pivot, point);
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // Ends the whole subtree. This loop finishes before graphics are tested, so a group or
            // mask listed after a graphic still counts.
            if (c is CanvasGroup { Enabled: true, BlocksRaycasts: false }) return;
            if (c is RectMask { Enabled: true } && !inside) return;
        }
        if (inside)
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Graphic { Enabled: true, RaycastTarget: true, IsDestroyed: false } g) hit = g;
        // Children are visited even when the point is outside this rect, since they may reach
        // beyond it.
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || child.IsDestroyed || UiTree.IsSeparateCanvas(child)) continue;
            UiTree.Resolve(child, size, pivot, toCanvas, out _, out var csize, out var cpivot, out var cm);
            Visit(child, csize, cpivot, cm);
        }
    }
}
