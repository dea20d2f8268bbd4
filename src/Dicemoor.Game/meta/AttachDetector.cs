/*
 * Polls the pointer every frame instead of taking UI clicks, so the marker can let the tap through
 * to the target beneath it and still notice the release.
 */
using V.Core;
using Dicemoor.Engine;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.UI;

/// <summary>Watches the run-time forced-click marker: a release inside it closes the forced click and runs its action.</summary>
public class AttachDetector : Component
{
    private RectTransform? rect;
    private Action? closeAction;

    public void SetCloseAction(Action? action) => closeAction = action;

    protected override void Start()
    {
        rect = GetComponent<RectTransform>();
        if (GetComponent<Image>() is { } image) image.RaycastTarget = false;
    }

    protected override void Update()
    {
        if (rect == null || !Input.GetPointerButtonUp(0)) return;
        var canvas = UiSystem.Ensure(EngineHost.Current).Scaling.ScreenToCanvas(Input.PointerPosition);
        if (!rect.ContainsCanvasPoint(canvas)) return;
        // Cleared before the action runs, so an action that opens another forced click does not
        // have it closed again here.
        FTUEManager.instance?.DisableClickableArea();
        EngineObject.Destroy(GameObject);
        closeAction?.Invoke();
    }
}
