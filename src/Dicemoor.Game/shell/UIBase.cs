using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>
/// The older screen base read by <see cref="ScreenManager"/>: a named full screen or popup with its
/// back-navigation flags. Child buttons report their clicks to <see cref="OnClick"/> by object name.
/// </summary>
public class UIBase : Component
{
    public enum ScreenType { FullScreen = 0, Popup = 1 }

    public ScreenManager.UIScreens thisScreen;
    public ScreenType screenType;
    public bool canGoBackToPreviousScreen;
    public bool enablePopupScreenAlsoOnGoingBack;

    protected override void Awake()
    {
        foreach (var button in GetComponentsInChildren<Button>(includeInactive: true))
        {
            string name = button.GameObject.Name;
            button.OnClick.AddListener(() => OnClick(name));
        }
        foreach (var toggle in GetComponentsInChildren<Toggle>(includeInactive: true))
        {
            string name = toggle.GameObject.Name;
            toggle.OnValueChanged.AddListener(value => OnToggle(value, name));
        }
    }

    public virtual void GoBack() { }

    public virtual void SetParameters(object[] parameters) { }

    /// <summary>"Close" and "Back" buttons go back.</summary>
    public virtual void OnClick(string buttonName)
    {
        if (buttonName is "Close" or "Back") GoBack();
    }

    public virtual void OnToggle(bool value, string toggleName) { }
}
