using System.Text;
using Dicemoor.Engine;

// The mobile analytics outlet's held events and its parameter dictionary.
public partial class AnalyticsEvent
{
    public void OnMobileAnalyticsInitialized()
    {
        if (pendingMobileAnalyticsEvents.Count == 0) return;
        var held = pendingMobileAnalyticsEvents.ToArray();
        pendingMobileAnalyticsEvents.Clear();
        foreach (var e in held) SendMobileAnalyticsEvents(e);
    }

    public void SendMobileAnalyticsEvents(string[] parameters)
    {
        // The names are distinct, so the list is what a dictionary of them would give, in the same order, without one.
        var fields = new List<KeyValuePair<string, string>>(Slots + 2) { new("Event_Name", parameters[0] ?? "") };
        for (int i = 1; i < Slots; i++) fields.Add(new(ParamNames[i], i < parameters.Length ? parameters[i] ?? "" : ""));
        fields.Add(new("device_id", DeviceId));
        fields.Add(new("session_id", VelaX.VelaAnalytics.UniqueAnalyticssessionId));
        MobileAnalyticsHandler.Instance.SendEvent(parameters[0] ?? "", fields);
        if (ShowLog) PrintEventData(fields);
    }

    public void PrintEventData(IEnumerable<KeyValuePair<string, string>> data)
    {
        var sb = new StringBuilder("ANALYTICS : MOBILE ANALYTICS EVENT { ");
        foreach (var (key, value) in data) sb.Append(key).Append(" : ").Append(value).Append(", ");
        Log.Error(sb.Append(" }").ToString());
    }
}
