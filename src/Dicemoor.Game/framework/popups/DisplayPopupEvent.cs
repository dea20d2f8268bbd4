namespace V.Core;

/// <summary>Opens the named popup on top of the framework's popup stack.</summary>
public class DisplayPopupEvent : GameEvent
{
    public string popupName { get; }
    public object? customData { get; }
    public Action<object?>? buttonPressCallback { get; }

    public DisplayPopupEvent(string popupName, object? customData = null, Action<object?>? buttonPressCallback = null)
    {
        this.popupName = popupName;
        this.customData = customData;
        this.buttonPressCallback = buttonPressCallback;
    }
}
