/*
 * Runs the tutorial as a cursor over stepIds, with the step objects joining and leaving through
 * events. Play must hand over the saved progress before Update does anything; from then on each
 * Update starts the current step once it can start, waits for its completion and moves the cursor.
 * The position is written to the same TutorialData object the caller passed in.
 */
using Dicemoor.Engine;

namespace V.Core;

/// <summary>Drives registered tutorial steps in the order of <see cref="stepIds"/>, keeping progress in its data.</summary>
public class TutorialSystem : Component
{
    public int[] stepIds = Array.Empty<int>();
    private TutorialData data = new();
    private int currentStepIndex;
    private bool isPlaying;
    private readonly Dictionary<int, TutorialStep> steps = new();

    public int CurrentStepIndex => currentStepIndex;

    /// <summary>
    /// Null when the cursor is out of range or the step at that position is not registered at the
    /// moment.
    /// </summary>
    private TutorialStep? CurrentStep =>
        currentStepIndex >= 0 && currentStepIndex < stepIds.Length && steps.TryGetValue(stepIds[currentStepIndex], out var s) ? s : null;

    /// <summary>Starts or resumes: a non-zero start position wins over the saved one.</summary>
    public void Play(TutorialData progress, int forceStartingStep)
    {
        data = progress;
        currentStepIndex = forceStartingStep != 0 ? forceStartingStep : data.lastStep;
        // Loops over a copy, so a Skip that causes another step to register cannot break the
        // enumeration.
        foreach (var step in steps.Values.ToList())
            if (GetStepIndex(step.ID) < currentStepIndex) step.Skip();
        isPlaying = !data.completed;
    }

    protected override void OnEnable()
    {
        EventManager.AddListener<RegisterTutorialStep_Event>(OnRegister);
        EventManager.AddListener<UnregisterTutorialStep_Event>(OnUnregister);
        EventManager.AddListener<SkipToTutorialStepIndex_Event>(OnSkipTo);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<RegisterTutorialStep_Event>(OnRegister);
        EventManager.RemoveListener<UnregisterTutorialStep_Event>(OnUnregister);
        EventManager.RemoveListener<SkipToTutorialStepIndex_Event>(OnSkipTo);
    }

    private void OnRegister(RegisterTutorialStep_Event e)
    {
        var step = e.Step;
        if (steps.ContainsKey(step.ID))
        {
            Log.Error("[Tutorial] Duplicate tutorial ID detected " + step.ID);
            return;
        }
        Log.InfoFormat("[TutorialSystem] Step {0} added.", step.ID);
        int index = GetStepIndex(step.ID);
        // A step whose ID is not listed in stepIds is left out here, although the log line above
        // has already named it.
        if (index < 0) return;
        steps[step.ID] = step;
        if (index < currentStepIndex) step.Skip();
    }

    private void OnUnregister(UnregisterTutorialStep_Event e)
    {
        // Compares the object as well as the ID, so a rejected duplicate that is disabled does not
        // remove the step that holds the ID.
        if (steps.TryGetValue(e.Step.ID, out var registered) && registered == e.Step) steps.Remove(e.Step.ID);
    }

    private void OnSkipTo(SkipToTutorialStepIndex_Event e)
    {
        // Skips go forward only: with five steps and the cursor at 2, just 3 and 4 are accepted.
        if (e.Index >= stepIds.Length || e.Index <= currentStepIndex) return;
        CurrentStep?.ForceComplete();
        currentStepIndex = e.Index;
        data.lastStep = e.Index;
    }

    protected override void Update()
    {
        if (!isPlaying || steps.Count == 0 || data.completed) return;
        // A missing current step is passed over only if the next one is registered; otherwise the
        // cursor waits here.
        if (CurrentStep == null && HasMoreSteps() && CanGoToNextStep()) GoToNextStep();
        var step = CurrentStep;
        if (step == null) return;
        if (step.IsPlaying)
        {
            // Completion is looked at only while IsPlaying is true, so a step has to leave it set
            // when it completes.
            if (!step.IsCompleted) return;
            // Saves the following position, so finishing position 1 resumes at 2 even if that step
            // has not registered yet.
            data.lastStep = currentStepIndex + 1;
            if (currentStepIndex >= stepIds.Length - 1)
            {
                data.completed = true;
                isPlaying = false;
                EventManager.Raise(new TutorialCompleteEvent());
                Log.Error("Tutorial done");
                return;
            }
            if (CanGoToNextStep()) GoToNextStep();
            return;
        }
        if (step.CanStart()) step.StartStep();
    }

    private bool HasMoreSteps() => currentStepIndex < stepIds.Length - 1;

    private bool CanGoToNextStep() =>
        currentStepIndex + 1 < stepIds.Length && steps.ContainsKey(stepIds[currentStepIndex + 1]);

    private void GoToNextStep() => currentStepIndex++;

    private int GetStepIndex(int stepId) => Array.IndexOf(stepIds, stepId);
}
