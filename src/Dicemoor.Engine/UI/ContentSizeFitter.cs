using System.Numerics;

namespace Dicemoor.Engine.UI;

/// <summary>Sizes this rect to its layout group's preferred size on the chosen axes (for scrolling lists).</summary>
public sealed class ContentSizeFitter : Component
{
    private bool fitWidth, fitHeight = true;

    public bool FitWidth { get => fitWidth; set { if (value != fitWidth) { fitWidth = value; LayoutEdited(); } } }
    public bool FitHeight { get => fitHeight; set { if (value != fitHeight) { fitHeight = value; LayoutEdited(); } } }

    internal void Fit()
    {
        var group = UiTree.Find<LayoutGroup>(GameObject);
        var rt = GetComponent<RectTransform>();
        if (group == null || rt == null) return;
        var pref = group.PreferredSize;
        var s = rt.SizeDelta;
        var parent = RectTransform.ParentRect(rt.Transform)?.Size ?? new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        // A stretched axis keeps its anchored size; only point-anchored axes take the preferred size.
        if (FitWidth) s.X = pref.X - (rt.AnchorMax.X - rt.AnchorMin.X) * parent.X;
        if (FitHeight) s.Y = pref.Y - (rt.AnchorMax.Y - rt.AnchorMin.Y) * parent.Y;
        rt.SizeDelta = s;
    }
}
