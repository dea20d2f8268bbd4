using Dicemoor.Engine;

/// <summary>A group of tabs with at most one selected.</summary>
public class UITabButtons : Component
{
    public UITabButton? currentlySelected;

    public void ClickedButton(UITabButton? button)
    {
        currentlySelected?.Deselect();
        currentlySelected = button;
        button?.Select();
    }
}
