using Dicemoor.Engine;

/// <summary>Base of every panel, screen and popup: Show and Hide switch its object on and off.</summary>
public class UIPanel : Component
{
    public virtual void Show() => GameObject.SetActive(true);

    public virtual void Hide() => GameObject.SetActive(false);
}
