using Dicemoor.Engine;

/// <summary>Base of every screen, page and popup the panel manager tracks. Its class is its identity.</summary>
public class UIPanel : Component
{
    public virtual void Show() => GameObject.SetActive(true);

    public virtual void Hide() => GameObject.SetActive(false);

    /// <summary>Whether the panel counts as shown; a screen that hides only its content says so here.</summary>
    public virtual bool IsShowing => GameObject.ActiveInHierarchy;
}
