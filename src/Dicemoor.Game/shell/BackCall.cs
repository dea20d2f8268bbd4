using Dicemoor.Engine;

/// <summary>How the back key treats the panel on its object: hide it (running Event first), destroy it, or both.</summary>
public class BackCall : Component
{
    public bool IsHide;
    public bool IsDestroy;
    public List<Action> Event = new();

    /// <summary>Runs the callbacks, only once the first-time tutorial is complete.</summary>
    public void CallBack()
    {
        if (!ShellGates.TutorialComplete) return;
        foreach (var action in Event) action();
    }
}
