using Dicemoor.Engine;

namespace V.Tessarin;

/// <summary>The template's small tab menu: one panel shown at a time.</summary>
public class UITabMenu : Component
{
    public UIPanel? currentPanel;

    public void ShowPanel(UIPanel? panel)
    {
        currentPanel?.Hide();
        if (panel == null) return;
        currentPanel = panel;
        panel.Show();
    }
}
