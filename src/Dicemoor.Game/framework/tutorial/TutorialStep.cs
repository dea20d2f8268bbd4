using Dicemoor.Engine;
using V.Core;

/// <summary>One step of a step tutorial; it joins the running tutorial while enabled.</summary>
public abstract class TutorialStep : Component
{
    public int ID;
    protected bool isPlaying;
    protected bool isCompleted;

    public bool IsPlaying => isPlaying;

    /// <summary>Setting true also announces the step's completion.</summary>
    public bool IsCompleted
    {
        get => isCompleted;
        set
        {
            isCompleted = value;
            if (value) EventManager.Raise(new TutorialStepCompleteEvent(ID));
        }
    }

    protected override void OnEnable() => EventManager.Raise(new RegisterTutorialStep_Event(this));
    protected override void OnDisable() => EventManager.Raise(new UnregisterTutorialStep_Event(this));

    /// <summary>The tutorial resumes after this step.</summary>
    public virtual void Skip() { }
    public virtual bool CanStart() => false;
    public virtual void StartStep() { }

    /// <summary>Marks the step done without announcing it.</summary>
    public virtual void ForceComplete()
    {
        isPlaying = false;
        isCompleted = true;
    }
}
