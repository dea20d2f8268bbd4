using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.UI;

/// <summary>
/// Placement of a UI object inside its parent's rect, in canvas units (y up).
/// The anchors pick a point or area of the parent (0..1); the pivot (0..1 of this rect) sits at
/// the anchor reference point plus <see cref="AnchoredPosition"/>; the size is the anchor area plus
/// <see cref="SizeDelta"/>. The object's Transform scales and rotates about the pivot, and its
/// LocalPosition x/y adds a further offset in canvas units (what move tweens drive).
/// A rect with no RectTransform above it fills the whole canvas.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f), anchorMax = new(0.5f, 0.5f), pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition, sizeDelta = new(100f, 100f);
    private float visualScale = 1f;

    // Layout reads and writes these: every real change is counted, so an unchanged UI is not laid out again.
    // It reads the anchors and size of every rect; the place only of a layout group's child, to set it.
    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value, true); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value, true); }
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value, false); }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value, false); }
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value, true); }

    /// <summary>Extra draw scale for the pressed look of controls; keeps Transform.LocalScale free for tweens.</summary>
    internal float VisualScale
    {
        get => visualScale;
        set { if (value != visualScale) { visualScale = value; UiMoved(); } }
    }

    private void Set(ref Vector2 field, Vector2 value, bool sizes)
    {
        bool same = value.Equals(field);
        field = value;
        if (same) return;
        // Animated places of free rects (most moves) leave layout alone; the draw and the hit test see them.
        if (sizes || PlacedByGroup()) LayoutEdited();
        else UiMoved();
    }

    /// <summary>Whether a layout group on the parent may place this rect (adding one or re-parenting counts as a tree change).</summary>
    private bool PlacedByGroup()
    {
        var parent = Transform.Parent;
        if (parent == null) return false;
        var comps = parent.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutGroup) return true;
        return false;
    }

    /// <summary>The computed size in canvas units.</summary>
    public Vector2 Size { get { Chain(out var size, out _); return size; } }

    /// <summary>The rect in its own space: min corner relative to the pivot, y up.</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            return new RectF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Maps this rect's own space (relative to the pivot) to canvas units.</summary>
    public Matrix3x2 LocalToCanvas { get { Chain(out _, out var m); return m; } }

    /// <summary>Corners in canvas units: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        Chain(out var size, out var m);
        var min = -Pivot * size;
        corners[0] = Vector2.Transform(min, m);
        corners[1] = Vector2.Transform(new Vector2(min.X, min.Y + size.Y), m);
        corners[2] = Vector2.Transform(min + size, m);
        corners[3] = Vector2.Transform(new Vector2(min.X + size.X, min.Y), m);
    }

    /// <summary>Corners in window pixels (y down): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        GetCanvasCorners(corners);
        var scaling = UiSystem.Ensure(GameObject.Host).Scaling;
        for (int i = 0; i < 4; i++) corners[i] = scaling.CanvasToScreen(corners[i]);
    }

    /// <summary>The centre of the rect in window pixels.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            Chain(out var size, out var m);
            var c = Vector2.Transform(-Pivot * size + size / 2f, m);
            return UiSystem.Ensure(GameObject.Host).Scaling.CanvasToScreen(c);
        }
    }

    /// <summary>Whether a point in canvas units lies inside this rect (rotation and scale honoured).</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        Chain(out var size, out var m);
        return UiGeometry.Contains(m, size, Pivot, canvasPoint);
    }

    /// <summary>Stretches to fill the parent with optional insets.</summary>
    public RectTransform Stretch(float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        return this;
    }

    /// <summary>Anchors (and pivots) at one point of the parent, e.g. (0.5, 1) for top centre.</summary>
    public RectTransform Anchor(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    public RectTransform SetSize(float width, float height)
    {
        SizeDelta = new Vector2(width, height);
        return this;
    }

    internal Vector2 Offset => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    /// <summary>Size and local-to-parent matrix from the parent's size and pivot.</summary>
    internal void Compute(Vector2 parentSize, Vector2 parentPivot, out Vector2 size, out Matrix3x2 localToParent)
    {
        var pmin = -parentPivot * parentSize;
        var a0 = pmin + AnchorMin * parentSize;
        var a1 = pmin + AnchorMax * parentSize;
        size = a1 - a0 + SizeDelta;
        var pos = a0 + (a1 - a0) * Pivot + AnchoredPosition + Offset;
        localToParent = UiGeometry.Trs(pos, Transform.LocalRotationZ, Transform.LocalScale, VisualScale);
    }

    /// <summary>The rect of a tree root: the full canvas, pivot placed in it.</summary>
    internal void ComputeRoot(out Vector2 size, out Matrix3x2 localToCanvas)
    {
        size = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        localToCanvas = Matrix3x2.CreateTranslation(Pivot * size);
    }

    internal static RectTransform? ParentRect(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            var rt = p.GameObject.GetComponent<RectTransform>();
            if (rt != null) return rt;
        }
        return null;
    }

    internal void Chain(out Vector2 size, out Matrix3x2 toCanvas)
    {
        var parent = ParentRect(Transform);
        if (parent == null) { ComputeRoot(out size, out toCanvas); return; }
        parent.Chain(out var psize, out var pm);
        Compute(psize, parent.Pivot, out size, out var local);
        toCanvas = local * pm;
    }
}
