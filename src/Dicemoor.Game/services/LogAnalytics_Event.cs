/*
 * Carries an event's name and parameters on the bus to AnalyticsManager, which hands both to its
 * platforms.
 */
namespace V.Core;

/// <summary>A framework analytics event for the hub's platforms.</summary>
public sealed class LogAnalytics_Event : GameEvent
{
    public string eventName;
    public Dictionary<string, object> parameters;

    public LogAnalytics_Event(string eventName, Dictionary<string, object>? parameters = null)
    {
        this.eventName = eventName;
        // Null becomes an empty dictionary, so platforms can read Content without a check.
        this.parameters = parameters ?? new();
    }

    public string EventName => eventName;
    public Dictionary<string, object> Content => parameters;
}
