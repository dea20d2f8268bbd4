/*
 * Maps a pointer position or an assigned number to a value in a range and moves the fill and
 * handle anchors to match. Pointer input becomes a 0..1 fraction, then a value; every change of
 * value or bounds ends in Set, which clamps, rounds, updates the rects and raises the event last.
 */
using System.Numerics;

namespace Dicemoor.Engine.UI;

/// <summary>
/// A value between min and max set by pressing or dragging along the rect (left to right, or bottom to top
/// when vertical). The fill rect's right (top) anchor and the handle's anchors follow the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float min, max = 1f, value;

    public UiEvent<float> OnValueChanged { get; } = new();
    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public bool Vertical { get; set; }
    public bool WholeNumbers { get; set; }

    /// <summary>
    /// Moving a bound re-clamps the stored value, which can itself raise OnValueChanged.
    /// </summary>
    public float MinValue { get => min; set { min = value; Set(this.value, true); } }
    public float MaxValue { get => max; set { max = value; Set(this.value, true); } }
    public float Value { get => value; set => Set(value, true); }

    /// <summary>Value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => max == min ? 0f : (value - min) / (max - min);
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        // Checked on every move, so a control switched off in mid-drag stops following the
        // pointer.
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    private void SetFromPointer(Vector2 canvasPoint)
    {
        var rt = GetComponent<RectTransform>();
        // A matrix with no inverse, such as one scaled to zero, leaves the value as it was.
        if (rt == null || !Matrix3x2.Invert(rt.LocalToCanvas, out var inv)) return;
        var local = Vector2.Transform(canvasPoint, inv);
        var r = rt.Rect;
        // With width 200 and pivot 0.5, r.X is -100, so a local x of 50 gives 150 / 200 = 0.75. A
        // zero-sized rect gives a non-finite t, taken as 0.
        float t = Vertical ? (local.Y - r.Y) / r.Height : (local.X - r.X) / r.Width;
        NormalizedValue = float.IsFinite(t) ? t : 0f;
    }

    private void Set(float v, bool notify)
    {
        // Math.Clamp throws when its bounds are reversed, as they can be between setting MinValue
        // and MaxValue.
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v, MidpointRounding.AwayFromZero);
        bool changed = v != value;
        value = v;
        // Runs even when the value is unchanged, because the bounds may have moved: 5 in 0..10
        // sits at 0.5, but in 0..20 at 0.25.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect != null)
            FillRect.AnchorMax = Vertical ? new Vector2(FillRect.AnchorMax.X, t) : new Vector2(t, FillRect.AnchorMax.Y);
        if (HandleRect != null)
        {
            var a = Vertical ? new Vector2(HandleRect.AnchorMin.X, t) : new Vector2(t, HandleRect.AnchorMin.Y);
            var b = Vertical ? new Vector2(HandleRect.AnchorMax.X, t) : new Vector2(t, HandleRect.AnchorMax.Y);
            // Both anchors share t on the sliding axis, so the handle's length there comes from
            // its SizeDelta alone.
            HandleRect.AnchorMin = a;
            HandleRect.AnchorMax = b;
        }
    }
}
