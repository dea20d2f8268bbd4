/*
 * Names by its id the pause request to withdraw and passes a GlobalPause flag along with it.
 */
using V.Core;

/// <summary>Withdraws a pause request.</summary>
public sealed class RequestForResume_Event : GameEvent
{
    public int RequestId;
    public bool GlobalPause;

    public RequestForResume_Event(int requestId, bool globalPause)
    {
        RequestId = requestId;
        GlobalPause = globalPause;
    }
}
