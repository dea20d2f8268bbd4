using System.Numerics;

namespace Dicemoor.Engine.UI;

/// <summary>
/// Scrolls its content inside the viewport by drag and wheel, clamped so the content never leaves a gap.
/// The viewport defaults to this object's rect; give it a RectMask to clip the content.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public bool IsDragging { get; private set; }

    private RectTransform? View => Viewport ?? GetComponent<RectTransform>();

    /// <summary>1 at the top, 0 at the bottom (content taller than the view).</summary>
    public float VerticalNormalizedPosition
    {
        get { var r = Range(); return r.Y <= 0 ? 1f : 1f - Math.Clamp(Content!.AnchoredPosition.Y - Top(), 0, r.Y) / r.Y; }
        set { if (Content == null) return; var r = Range(); SetPos(new Vector2(Content.AnchoredPosition.X, Top() + (1f - Math.Clamp(value, 0, 1)) * r.Y)); }
    }

    /// <summary>0 at the left, 1 at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get { var r = Range(); return r.X <= 0 ? 0f : Math.Clamp(Left() - Content!.AnchoredPosition.X, 0, r.X) / r.X; }
        set { if (Content == null) return; var r = Range(); SetPos(new Vector2(Left() - Math.Clamp(value, 0, 1) * r.X, Content.AnchoredPosition.Y)); }
    }

    public void OnBeginDrag(PointerEventData eventData) => IsDragging = IsActiveAndEnabled;
    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsDragging) MoveBy(eventData.Delta);
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled) return;
        var step = -eventData.ScrollDelta * ScrollSensitivity;
        MoveBy(Vertical ? new Vector2(0, step) : new Vector2(-step, 0));
    }

    /// <summary>Moves the content by a canvas-unit delta on the enabled axes, within bounds.</summary>
    public void MoveBy(Vector2 delta)
    {
        if (Content == null || !Enabled) return;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        if (delta == Vector2.Zero) return;
        SetPos(Content.AnchoredPosition + delta);
    }

    private void SetPos(Vector2 p)
    {
        var r = Range();
        p.X = Math.Clamp(p.X, Left() - r.X, Left());
        p.Y = Math.Clamp(p.Y, Top(), Top() + r.Y);
        if (p == Content!.AnchoredPosition) return;
        Content.AnchoredPosition = p;
        OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
    }

    /// <summary>How far the content can move on each axis.</summary>
    private Vector2 Range()
    {
        var view = View;
        if (Content == null || view == null) return Vector2.Zero;
        var c = Content.Size;
        var v = view.Size;
        return new Vector2(MathF.Max(0, c.X - v.X), MathF.Max(0, c.Y - v.Y));
    }

    /// <summary>Content position with its top edge on the view's top edge (pivot and anchors honoured).</summary>
    private float Top()
    {
        var view = View!;
        var vs = view.Size;
        var cs = Content!.Size;
        float anchorY = Content.AnchorMin.Y + (Content.AnchorMax.Y - Content.AnchorMin.Y) * Content.Pivot.Y;
        return vs.Y * (1f - anchorY) - (1f - Content.Pivot.Y) * cs.Y;
    }

    private float Left()
    {
        var view = View!;
        var vs = view.Size;
        var cs = Content!.Size;
        float anchorX = Content.AnchorMin.X + (Content.AnchorMax.X - Content.AnchorMin.X) * Content.Pivot.X;
        return -vs.X * anchorX + Content.Pivot.X * cs.X;
    }
}
