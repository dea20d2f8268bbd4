namespace VelaX;

/// <summary>An entry of an event mapping asset: key, path relative to the service URL (may hold "{0}"), method.</summary>
public sealed class ServerEvent
{
    public string eventKey = "";
    public string eventPath = "";
    public EventType eventType;
}
