using V.Core;

/// <summary>A purchase result: "success" as the message type for a completed purchase.</summary>
public sealed class StoreAction : GameEvent
{
    public string Message;
    public string StoreInAppID;
    public string MessageType;

    public StoreAction(string message, string storeInAppID, string messageType)
    {
        Message = message;
        StoreInAppID = storeInAppID;
        MessageType = messageType;
    }
}
