using V.Core;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>Tap targets and the steps of the match, lobby and map tutorials.</summary>
public partial class FTUEManager
{
    public ClickableAreaHandler? clickableAreaHandlerRef;
    /// <summary>Targets of the current scene by step (the markers' objects), and the markers they come from.</summary>
    public List<Transform> pointerPosition = new();
    public List<ForceClickArena> pointerClickAreas = new();

    private FTUESteps words = new();
    private ForceClickArena? shownTarget;

    // The dice steps (0 and 2) point from the right: from above the arrow covers the emote button.
    private static readonly PointerDirection[] MatchArrows =
        [PointerDirection.Right, PointerDirection.Bottom, PointerDirection.Right, PointerDirection.Bottom, PointerDirection.Top, PointerDirection.Top];

    private void BuildOverlay()
    {
        words = FTUESteps.Load();
        clickableAreaHandlerRef ??= FTUEOverlay.Build(GameObject);
        BuildPanels();
    }

    /// <summary>Every marker of the loaded scenes (the run-time marker aside), sorted by order.</summary>
    public void CollectTargets()
    {
        pointerClickAreas.Clear();
        pointerPosition.Clear();
        var found = EngineObject.FindObjectsOfType<ForceClickArena>(true);
        foreach (var m in found.OrderBy(m => m.order))
        {
            if (m.GameObject == RunTimeFTUEDataSpawn) continue;
            pointerClickAreas.Add(m);
            pointerPosition.Add(m.Transform);
        }
    }

    public void ShowNextMatchFTUEStep()
    {
        int step = ftueProgress;
        if (step < 0 || step >= MatchArrows.Length) return;
        ShowStep(step, MatchArrows[step], FTUESteps.At(words.match, step));
        if (step == 4) SetFTUECheckpoint(1);
        else if (step == 5) SetFTUECheckpoint(6);
    }

    public void ShowNextMainMenuFTUEStep()
    {
        if (ftueProgress == 0) ShowStep(0, PointerDirection.Bottom, FTUESteps.At(words.mainMenu, 0));
    }

    public void ShowNextMapFTUEStep()
    {
        int step = ftueProgress;
        if (step is < 0 or > 2) return;
        ShowStep(step, PointerDirection.Top, FTUESteps.At(words.map, step));
        if (step == 2) SetFTUECheckpoint(4);
    }

    public void HideCurrentSetp()
    {
        DisableClickableArea();
        ftueProgress++;
    }

    public void DisableClickableArea()
    {
        shownTarget = null;
        pointerHidden = false;
        clickableAreaHandlerRef?.DisableClickableArea();
    }

    /// <summary>
    /// Targets made after the scene loaded (the dice, the result buttons) count too, so the list is
    /// read again here. A step without its target shows nothing and blocks nothing.
    /// </summary>
    private void ShowStep(int target, PointerDirection arrow, string text)
    {
        CollectTargets();
        if (clickableAreaHandlerRef == null || target >= pointerClickAreas.Count)
        {
            MyConsole.Log = "FTUE no target for step " + target;
            return;
        }
        shownTarget = pointerClickAreas[target];
        pointerHidden = false;
        shownTarget.CanvasRect(out var centre, out var size);
        size += new Vector2(FTUEOverlay.HolePadding * 2f);
        clickableAreaHandlerRef.SetText(text);
        clickableAreaHandlerRef.EnableClickableArea(size.X, size.Y, centre, arrow, true);
    }

    protected override void LateUpdate()
    {
        if (shownTarget == null || clickableAreaHandlerRef == null) return;
        if (shownTarget.IsDestroyed || !shownTarget.GameObject.ActiveInHierarchy)
        {
            DisableClickableArea();
            return;
        }
        // A screen opened over the target (the world map over the village) hides the pointer until it closes:
        // an arrow at a covered target points at nothing.
        bool covered = IsCovered(shownTarget);
        if (covered != pointerHidden)
        {
            pointerHidden = covered;
            clickableAreaHandlerRef.GameObject.SetActive(!covered);
        }
        if (covered) return;
        shownTarget.CanvasRect(out var centre, out var size);
        size += new Vector2(FTUEOverlay.HolePadding * 2f);
        clickableAreaHandlerRef.Follow(size.X, size.Y, centre);
    }

    private bool pointerHidden;

    /// <summary>
    /// Whether a tap at the target's centre reaches something outside it and outside the pointer: a panel
    /// over it. A run-time marker stands beside its target, under the same parent, so that parent counts.
    /// </summary>
    private bool IsCovered(ForceClickArena target)
    {
        if (target.GetComponent<RectTransform>() is not { } rt || clickableAreaHandlerRef == null) return false;
        var hit = UiSystem.Ensure(EngineHost.Current).RaycastUi(rt.ScreenCenter);
        if (hit == null) return false;
        var area = target.GameObject.Name == RunTimeMarkerName && target.Transform.Parent != null ? target.Transform.Parent : target.Transform;
        return !IsWithin(hit.Transform, area) && !IsWithin(hit.Transform, clickableAreaHandlerRef.Transform);
    }

    private static bool IsWithin(Transform t, Transform ancestor)
    {
        for (var x = t; x != null; x = x.Parent) if (x == ancestor) return true;
        return false;
    }
}
