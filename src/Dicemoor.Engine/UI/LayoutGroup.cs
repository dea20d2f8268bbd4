using System.Numerics;

namespace Dicemoor.Engine.UI;

/// <summary>
/// Places the active children (their SizeDelta is their size) inside this rect's padding, before drawing
/// and pointer dispatch. Children are anchored top-left; a child with a <see cref="LayoutElement"/> that
/// ignores layout is left alone.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> items = new();

    private RectOffset padding = new();
    private TextAnchor childAlignment = TextAnchor.UpperLeft;

    /// <summary>Fixed once made (set a new one to change it), so every change is seen.</summary>
    public RectOffset Padding { get => padding; set { if (value != padding) { padding = value; LayoutEdited(); } } }
    public TextAnchor ChildAlignment { get => childAlignment; set => Set(ref childAlignment, value); }

    /// <summary>Children laid out this pass, in sibling order.</summary>
    protected List<RectTransform> Items => items;

    /// <summary>The size the children need with padding and spacing, canvas units.</summary>
    public Vector2 PreferredSize { get { Collect(); return Measure(); } }

    internal void Arrange(Vector2 size)
    {
        Collect();
        if (items.Count > 0) Place(size);
    }

    /// <summary>Stores a value layout reads, counting a real change.</summary>
    protected void Set<T>(ref T field, T value)
    {
        bool same = EqualityComparer<T>.Default.Equals(field, value);
        field = value;
        if (!same) LayoutEdited();
    }

    protected abstract Vector2 Measure();
    protected abstract void Place(Vector2 size);

    private void Collect()
    {
        items.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveSelf || go.IsDestroyed) continue;
            var le = UiTree.Find<LayoutElement>(go);
            if (le is { IgnoreLayout: true }) continue;
            var rt = go.GetComponent<RectTransform>();
            if (rt != null) items.Add(rt);
        }
    }

    /// <summary>Preferred size of one child.</summary>
    protected static Vector2 ItemSize(RectTransform rt)
    {
        var le = UiTree.Find<LayoutElement>(rt.GameObject);
        var s = rt.SizeDelta;
        if (le != null)
        {
            if (le.PreferredWidth >= 0) s.X = le.PreferredWidth;
            if (le.PreferredHeight >= 0) s.Y = le.PreferredHeight;
        }
        return s;
    }

    /// <summary>0, 0.5 or 1 for the alignment along x and along y (y measured downwards).</summary>
    protected Vector2 AlignmentFactors()
    {
        int a = (int)ChildAlignment;
        return new Vector2((a % 3) / 2f, (a / 3) / 2f);
    }

    /// <summary>Puts a child's top-left corner at (x, y) from this rect's top-left (y down), with a size.</summary>
    protected void SetChild(RectTransform rt, float x, float y, Vector2 size, Vector2 groupSize)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = new Vector2(x + rt.Pivot.X * size.X, -y - (1f - rt.Pivot.Y) * size.Y);
    }
}
