using V.Core;

/// <summary>Shows or hides the microphone button and sets its open and closed flags.</summary>
public sealed class MicEvent : GameEvent
{
    public bool IsActivate, IsOpen, IsClose;

    public MicEvent(bool isActivate, bool isOpen, bool isClose)
    {
        IsActivate = isActivate;
        IsOpen = isOpen;
        IsClose = isClose;
    }
}
