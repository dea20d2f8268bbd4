/*
 * Walks each canvas tree twice. Fit climbs from the leaves, so a fitter runs after those below it,
 * then Arrange descends from the root and hands each object's size to its children. The root size
 * is read between the two, because fitting may have changed it.
 */
using System.Numerics;

namespace Dicemoor.Engine.UI;

/// <summary>Runs content size fitters (children first) and then layout groups (parents first).</summary>
internal static partial class UiLayout
{
    /// <summary>Lays out each canvas tree of the roots (as UiTree.CollectRoots gives them).</summary>
    public static void Run(List<Canvas> roots)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var canvas = roots[i];
            Fit(canvas.GameObject);
            UiTree.RootState(canvas, out var size, out _, out _, out _);
            Arrange(canvas.GameObject, size);
        }
    }

    private static void Fit(GameObject go)
    {
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) Fit(children[i].GameObject);
        UiTree.Find<ContentSizeFitter>(go)?.Fit();
    }

    private static void Arrange(GameObject go, Vector2 size)
    {
        UiTree.Find<LayoutGroup>(go)?.Arrange(size);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf) continue;
            var rt = child.GetComponent<RectTransform>();
            Vector2 csize = size;
            // Computed after the parent's group has run, so it includes what the group set.
            // Without a rect the parent's size passes through.
            if (rt != null) rt.Compute(size, Vector2.Zero, out csize, out _);
            Arrange(child, csize);
        }
    }
}
