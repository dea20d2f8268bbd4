using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>Points the hand at one button while the step's object is shown; a click on it ends the step.</summary>
public class TutorialStep_PointerOnPlay : TutorialStep
{
    /// <summary>The example menu's only step.</summary>
    public const int StepId = 1;
    public GameObject? handPointer;
    public Button? clickedButton;

    public override bool CanStart() => GameObject.ActiveInHierarchy;

    public override void StartStep()
    {
        isPlaying = true;
        handPointer?.SetActive(true);
        clickedButton?.OnClick.AddListener(Clicked);
    }

    private void Clicked()
    {
        handPointer?.SetActive(false);
        clickedButton?.OnClick.RemoveListener(Clicked);
        // Set directly: the tutorial system sees the flag itself, no completion event is raised.
        isCompleted = true;
    }

    protected override void OnDestroy() => clickedButton?.OnClick.RemoveListener(Clicked);
}
