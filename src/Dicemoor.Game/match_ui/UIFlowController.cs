using Dicemoor.Engine;

/// <summary>A plain stack of sibling screens: the direct children of this object, one shown at a time.</summary>
public class UIFlowController : Component
{
    public GameObject? firstScreen;
    public readonly Stack<GameObject> screenStack = new();

    protected override void Start() => ShowOnly(firstScreen);

    public void ShowScreen(GameObject screen)
    {
        screenStack.Push(screen);
        ShowOnly(screen);
    }

    /// <summary>Hides the top screen and shows the one below; with nothing below, the first screen.</summary>
    public void GoBack()
    {
        if (screenStack.Count == 0)
        {
            ShowOnly(firstScreen);
            return;
        }
        screenStack.Pop().SetActive(false);
        ShowOnly(screenStack.Count > 0 ? screenStack.Peek() : firstScreen);
    }

    private void ShowOnly(GameObject? screen)
    {
        foreach (var child in Transform.Children)
            child.GameObject.SetActive(child.GameObject == screen);
    }
}
