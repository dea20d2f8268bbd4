using Dicemoor.Engine;
using V.Core;

/// <summary>The example screen's buttons: start a quick game, open the settings popup.</summary>
public class UIExample : Component
{
    public void ThrowEvent() => EventManager.Raise(new QuickGame_Event());

    public void ShowSettings() => EventManager.Raise(new DisplayPopupEvent("Settings", null, null));
}
