using V.Core;

/// <summary>All pause requests were withdrawn.</summary>
public sealed class RequestForTimeResume_Event : GameEvent
{
    public int RequestId;

    public RequestForTimeResume_Event(int requestId)
    {
        RequestId = requestId;
    }
}
