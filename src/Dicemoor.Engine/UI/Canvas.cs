using System.Numerics;

namespace Dicemoor.Engine.UI;

/// <summary>
/// The root of a UI tree, drawn after the world. Canvases draw by <see cref="SortOrder"/>, then creation order;
/// inside one, objects draw depth first in sibling order, so later siblings are on top.
/// A canvas on a child object draws inline with its parent unless <see cref="OverrideSorting"/> is set.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    private static int nextSequence;

    internal int Sequence { get; } = Interlocked.Increment(ref nextSequence);

    private int sortOrder;
    private bool overrideSorting;

    // Both decide which canvases are laid out and hit-tested, and in what order.
    public int SortOrder { get => sortOrder; set { if (value != sortOrder) { sortOrder = value; LayoutEdited(); } } }
    /// <summary>On a nested canvas: draw and hit-test at its own sort order instead of inline.</summary>
    public bool OverrideSorting { get => overrideSorting; set { if (value != overrideSorting) { overrideSorting = value; LayoutEdited(); } } }

    /// <summary>True when this canvas starts its own draw pass (a root, or a nested one overriding sorting).</summary>
    public bool IsSortingRoot => OverrideSorting || Transform.Parent == null || Transform.Parent.GameObject.GetComponentInParent<Canvas>() == null;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The current window's scaling.</summary>
    public CanvasScaling Scaling => UiSystem.Ensure(GameObject.Host).Scaling;

    /// <summary>Window pixels to canvas units (y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => Scaling.ScreenToCanvas(screen);

    public Vector2 CanvasToScreen(Vector2 canvas) => Scaling.CanvasToScreen(canvas);

    protected internal override void Awake()
    {
        UiSystem.Ensure(GameObject.Host);
        if (GetComponent<RectTransform>() == null) GameObject.AddComponent<RectTransform>();
    }
}
