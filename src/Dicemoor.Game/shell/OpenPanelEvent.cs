using V.Core;

/// <summary>Switches on a bottom-bar toggle by name; "cash" or "gems" picks the store tab.</summary>
public sealed class OpenPanelEvent : GameEvent
{
    public string toggleName;
    public string special;

    public OpenPanelEvent(string toggleName, string special)
    {
        this.toggleName = toggleName;
        this.special = special;
    }
}
