using System.Collections;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;
using Dicemoor.Engine.UI;

/// <summary>Points the hand at the first Bronze booster button, then at the play button found on it; the second click ends the step.</summary>
public class TutorialStep_PointerOnBooster : TutorialStep
{
    public const int StepId = 2;
    /// <summary>Canvas units between a button and the hand below it.</summary>
    public const float HandOffset = 74f;
    public GameObject? handPointer;
    public Transform? bronzeBoostersParent;
    protected Button? boosterButton, playButton;

    public Button? BoosterButton => boosterButton;
    public Button? PlayButton => playButton;

    public override bool CanStart() => bronzeBoostersParent != null && bronzeBoostersParent.GameObject.ActiveInHierarchy;

    public override void StartStep()
    {
        isPlaying = true;
        StartCoroutine(PointAtBooster());
    }

    private IEnumerator PointAtBooster()
    {
        yield return new WaitForSeconds(0.5f);
        handPointer?.SetActive(true);
        boosterButton = bronzeBoostersParent?.GameObject.GetComponentInChildren<Button>();
        if (boosterButton == null) yield break;
        PlaceHandBelow(boosterButton);
        boosterButton.OnClick.AddListener(BoosterClicked);
    }

    private void BoosterClicked()
    {
        boosterButton!.OnClick.RemoveListener(BoosterClicked);
        playButton = boosterButton.GameObject.GetComponentInChildren<Button>();
        if (playButton != null) PlaceHandBelow(playButton);
        boosterButton.OnClick.AddListener(PlayClicked);
    }

    private void PlayClicked()
    {
        boosterButton!.OnClick.RemoveListener(PlayClicked);
        handPointer?.SetActive(false);
        // Set directly: the tutorial system sees the flag itself, no completion event is raised.
        isCompleted = true;
    }

    private void PlaceHandBelow(Button button)
    {
        var hand = handPointer?.GetComponent<RectTransform>();
        var target = button.GetComponent<RectTransform>();
        if (hand == null || target == null || hand.Transform.Parent == null) return;
        // Into the hand's parent space: the button's centre, then 74 units down.
        var parent = hand.Transform.Parent.GameObject.GetComponent<RectTransform>();
        var local = parent == null ? Vector2.Zero : ToParent(parent, target);
        hand.AnchorMin = hand.AnchorMax = new Vector2(0.5f, 0.5f);
        hand.AnchoredPosition = local - new Vector2(0, HandOffset);
    }

    private static Vector2 ToParent(RectTransform parent, RectTransform target)
    {
        Span<Vector2> a = stackalloc Vector2[4], b = stackalloc Vector2[4];
        target.GetCanvasCorners(a);
        parent.GetCanvasCorners(b);
        var t = (a[0] + a[2]) / 2;
        var p = (b[0] + b[2]) / 2;
        return t - p;
    }

    protected override void OnDestroy()
    {
        boosterButton?.OnClick.RemoveListener(BoosterClicked);
        boosterButton?.OnClick.RemoveListener(PlayClicked);
    }
}
