/*
 * Puts an invisible marker over a target and shows the forced-click area around it.
 * SpawnForceClick builds the marker and gives it an AttachDetector, which ends the forced click
 * when a release lands inside. The two RunTime fields hold the current marker; SetPosition shifts
 * the area off it, and DestroyClickable clears both. ShowAt is the shared step that hands the
 * marker's measured rectangle to the area.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>The forced click made at run time over a target that carries no marker of its own.</summary>
public partial class FTUEManager
{
    public const string RunTimeMarkerName = "RunTimeForceClick";

    public GameObject? RunTimeFTUEDataSpawn;
    public RectTransform? RunTimeRect;

    public void SpawnForceClick(RectTransform Target, bool IsParent, int sibindex, Action? handler, PointerDirection pointer)
    {
        // Clears the previous marker first, so the fields refer to one marker at a time.
        DestroyClickable();
        var rt = Ui.Create(Target, RunTimeMarkerName);
        rt.SizeDelta = Target.Size;
        rt.AnchoredPosition = Vector2.Zero;
        var image = rt.GameObject.AddComponent<Image>();
        var marker = rt.GameObject.AddComponent<ForceClickArena>();
        RunTimeFTUEDataSpawn = rt.GameObject;
        RunTimeRect = rt;
        ShowAt(marker, Vector2.Zero, pointer);
        if (IsParent && Target.Transform.Parent != null)
        {
            // Keep its place on screen while moving up a level.
            var parentRect = Target.Transform.Parent.GameObject.GetComponent<RectTransform>();
            rt.Transform.SetParent(Target.Transform.Parent, true);
            if (parentRect != null)
            {
                // Under the same parent, the target's own anchors, pivot and position put the
                // marker exactly where the target is.
                rt.AnchorMin = Target.AnchorMin;
                rt.AnchorMax = Target.AnchorMax;
                rt.Pivot = Target.Pivot;
                rt.AnchoredPosition = Target.AnchoredPosition;
            }
        }
        image.Color = Color.White.WithAlpha(0f);
        // The marker must not catch the tap itself, or the target beneath would not get it.
        image.RaycastTarget = false;
        // A negative index leaves the marker where it was added.
        if (sibindex >= 0) rt.Transform.SetSiblingIndex(sibindex);
        var detector = rt.GameObject.AddComponent<AttachDetector>();
        detector.SetCloseAction(handler);
    }

    public void SetPosition(float x, float y, PointerDirection pointer)
    {
        if (RunTimeRect == null || RunTimeFTUEDataSpawn?.GetComponent<ForceClickArena>() is not { } marker) return;
        RunTimeRect.Transform.LocalScale = Vector3.One;
        ShowAt(marker, new Vector2(x, y), pointer);
    }

    public void DestroyClickable()
    {
        // AttachDetector destroys the marker without clearing these fields, so the object may
        // already be gone.
        if (RunTimeFTUEDataSpawn != null && !RunTimeFTUEDataSpawn.IsDestroyed) EngineObject.Destroy(RunTimeFTUEDataSpawn);
        RunTimeFTUEDataSpawn = null;
        RunTimeRect = null;
        DisableClickableArea();
    }

    /// <summary>Whether the dims of the forced-click area catch taps.</summary>
    public void EnableDisablePointersRaycast(bool IsEnable)
    {
        if (clickableAreaHandlerRef == null) return;
        foreach (var g in clickableAreaHandlerRef.GameObject.GetComponentsInChildren<Image>(true))
            if (g.GameObject.Name.StartsWith("Dim", StringComparison.Ordinal)) g.RaycastTarget = IsEnable;
    }

    private void ShowAt(ForceClickArena marker, Vector2 offset, PointerDirection pointer)
    {
        if (clickableAreaHandlerRef == null) return;
        marker.CanvasRect(out var centre, out var size);
        // With no offset LateUpdate keeps the area on the marker; with one, following would pull
        // it back to the marker's centre.
        shownTarget = offset == Vector2.Zero ? marker : null;
        pointerHidden = false;
        clickableAreaHandlerRef.SetText("");
        clickableAreaHandlerRef.EnableClickableArea(size.X, size.Y, centre + offset, pointer, true);
    }
}
