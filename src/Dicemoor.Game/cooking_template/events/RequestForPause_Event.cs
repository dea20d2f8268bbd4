using V.Core;

/// <summary>Asks the pause arbiter to pause; GlobalPause also stops customer timers.</summary>
public sealed class RequestForPause_Event : GameEvent
{
    public int RequestId;
    public bool GlobalPause;

    public RequestForPause_Event(int requestId, bool globalPause)
    {
        RequestId = requestId;
        GlobalPause = globalPause;
    }
}
