/*
 * Pairs a setting's id with its on/off state; both are stored unchecked and stay writable.
 */
namespace V.Core;

/// <summary>An on/off setting changed.</summary>
public class SettingChangedEvent : GameEvent
{
    public string settingId;
    public bool toggle;

    public SettingChangedEvent(string settingId, bool toggle)
    {
        this.settingId = settingId;
        this.toggle = toggle;
    }
}
