using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.UI;

/// <summary>
/// Base of pressable controls: the interactable switch (also off when a canvas group above says so)
/// and the pressed/disabled look on the target graphic.
/// </summary>
public abstract class Selectable : Component, IIdleFrames, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? targetGraphic;

    public bool Interactable { get; set; } = true;
    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;
    /// <summary>The graphic that shows the state; defaults to the first graphic on this object.</summary>
    public Graphic? TargetGraphic { get => targetGraphic ??= GetComponent<Graphic>(); set => targetGraphic = value; }
    public Color PressedTint { get; set; } = new(200, 200, 200);
    public Color DisabledTint { get; set; } = new(160, 160, 160, 200);
    /// <summary>Draw scale while pressed with the scale transition.</summary>
    public float PressedScale { get; set; } = 0.94f;

    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }

    /// <summary>Interactable and not switched off by a canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup { Enabled: true, Interactable: false }) return false;
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;
    public virtual void OnPointerEnter(PointerEventData eventData) => IsHovered = true;
    public virtual void OnPointerExit(PointerEventData eventData) => IsHovered = false;

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        ApplyLook();
    }

    protected internal override void LateUpdate() => ApplyLook();

    /// <summary>The look follows state, not the clock.</summary>
    public double SecondsUntilDue => double.PositiveInfinity;

    private void ApplyLook()
    {
        // Nothing is drawn in an unseen host, so the tint is left alone; the pressed scale moves hit tests, so it
        // is still applied (the scale is 1 unless a scale-transition control is held down).
        if (GameObject.Host.Unseen && (Transition != SelectionTransition.Scale || !IsPressed))
        {
            if (GetComponent<RectTransform>() is { } rect) rect.VisualScale = 1f;
            return;
        }
        bool on = IsInteractable();
        var g = TargetGraphic;
        var rt = GetComponent<RectTransform>();
        if (g != null && !g.IsDestroyed)
            g.StateTint = Transition != SelectionTransition.ColorTint ? Color.White
                : !on ? DisabledTint : IsPressed && IsActiveAndEnabled ? PressedTint : Color.White;
        if (rt != null)
            rt.VisualScale = Transition == SelectionTransition.Scale && IsPressed && on && IsActiveAndEnabled ? PressedScale : 1f;
    }
}
