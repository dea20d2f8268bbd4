/*
 * Proves that a skipped layout had nothing to do. Check records the rects of the active objects,
 * runs the layout and compares the layout version before and after. Only when the version moved
 * are the records compared, to name the first rect that differs.
 */
using System.Numerics;

namespace Dicemoor.Engine.UI;

internal static partial class UiLayout
{
    private readonly record struct Placement(RectTransform Rect, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position, Vector2 Size);

    /// <summary>
    /// Reused between checks to avoid allocating; a thread-static initializer would run on one
    /// thread only, so Check creates the list on demand.
    /// </summary>
    [ThreadStatic] private static List<Placement>? placements;

    /// <summary>
    /// Runs a layout that was skipped and throws if it moved anything: then some edit that changes layout
    /// was not counted in the layout version. Debug only, but allocation-free, so frame allocation checks still hold.
    /// </summary>
    public static void Check(List<Canvas> roots, ObjectRegistry objects)
    {
        var before = placements ??= new List<Placement>();
        before.Clear();
        foreach (var canvas in roots) Snapshot(canvas.GameObject, before);
        int version = objects.LayoutVersion;
        Run(roots);
        if (objects.LayoutVersion == version) { before.Clear(); return; }
        // Stays in the message when the version moved but no recorded rect differs.
        string moved = "a value outside the rects";
        foreach (var p in before)
        {
            var r = p.Rect;
            if (r.AnchorMin == p.AnchorMin && r.AnchorMax == p.AnchorMax && r.AnchoredPosition == p.Position && r.SizeDelta == p.Size) continue;
            moved = $"'{PathOf(r.GameObject)}' (size {p.Size} -> {r.SizeDelta}, position {p.Position} -> {r.AnchoredPosition})";
            break;
        }
        throw new InvalidOperationException($"A skipped UI layout would have moved {moved}: an edit that changes layout was not counted.");
    }

    private static void Snapshot(GameObject go, List<Placement> into)
    {
        var rt = go.GetComponent<RectTransform>();
        if (rt != null) into.Add(new Placement(rt, rt.AnchorMin, rt.AnchorMax, rt.AnchoredPosition, rt.SizeDelta));
        var children = go.Transform.Children;
        // Skips inactive children as the layout walks do, so the records cover the objects a run
        // visits.
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) Snapshot(children[i].GameObject, into);
    }

    private static string PathOf(GameObject go) =>
        go.Transform.Parent == null ? go.Name : PathOf(go.Transform.Parent.GameObject) + "/" + go.Name;
}
