using V.Core;

/// <summary>Pauses (false) or resumes (true) the turn timer.</summary>
public sealed class ToggleTimer_Event : GameEvent
{
    public bool ShouldEnableTimer;

    public ToggleTimer_Event(bool shouldEnableTimer)
    {
        ShouldEnableTimer = shouldEnableTimer;
    }
}
