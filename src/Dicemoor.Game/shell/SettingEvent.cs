using V.Core;

/// <summary>Asks the panel manager to open the settings popup of the current scene.</summary>
public sealed class SettingEvent : GameEvent
{
}
