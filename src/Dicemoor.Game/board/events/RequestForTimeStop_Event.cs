/*
 * Carries the id of a new pause request to the event's listeners.
 */
using V.Core;

/// <summary>A pause was requested.</summary>
public sealed class RequestForTimeStop_Event : GameEvent
{
    public int RequestId;

    public RequestForTimeStop_Event(int requestId)
    {
        RequestId = requestId;
    }
}
