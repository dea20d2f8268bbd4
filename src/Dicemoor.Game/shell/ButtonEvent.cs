using V.Core;

/// <summary>A named button press; kept for screens that want to announce one.</summary>
public sealed class ButtonEvent : GameEvent
{
    public string ButtonType = "";
}
