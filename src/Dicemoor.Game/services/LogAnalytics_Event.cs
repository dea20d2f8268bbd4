namespace V.Core;

/// <summary>A framework analytics event for the hub's platforms.</summary>
public sealed class LogAnalytics_Event : GameEvent
{
    public readonly string eventName;
    public readonly Dictionary<string, object> content;

    public LogAnalytics_Event(string eventName, Dictionary<string, object>? content = null)
    {
        this.eventName = eventName;
        this.content = content ?? new();
    }

    public string EventName => eventName;
    public Dictionary<string, object> Content => content;
}
