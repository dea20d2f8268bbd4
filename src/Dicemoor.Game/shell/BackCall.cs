using Dicemoor.Engine;

/// <summary>How the back key treats the panel on its object: hide it (running Event first), destroy it, or both.</summary>
public class BackCall : Component
{
    public bool IsHide;
    public bool IsDestroy;
    public List<Action> Event = new();

    /// <summary>
    /// Makes a screen one step of the back key: a panel (added when the screen has none) whose back key
    /// runs the action, if any, and hides it.
    /// </summary>
    public static BackCall ForScreen(GameObject screen, Action? back = null)
    {
        if (screen.GetComponent<UIPanel>() == null) screen.AddComponent<UIPanel>();
        var call = screen.GetComponent<BackCall>() ?? screen.AddComponent<BackCall>();
        call.IsHide = true;
        if (back != null) call.Event.Add(back);
        return call;
    }

    /// <summary>Runs the callbacks, only once the first-time tutorial is complete.</summary>
    public void CallBack()
    {
        if (!ShellGates.TutorialComplete) return;
        foreach (var action in Event) action();
    }
}
