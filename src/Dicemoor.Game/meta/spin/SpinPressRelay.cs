using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>Hands the spin button's press and release to the spin screen for its long press.</summary>
public class SpinPressRelay : Component, IPointerDownHandler, IPointerUpHandler
{
    public SpinWheelController? controller;

    public void OnPointerDown(PointerEventData eventData) => controller?.OnSpinPressed();

    public void OnPointerUp(PointerEventData eventData) => controller?.OnSpinReleased();
}
