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
        var dict = new Dictionary<string, string>(Slots + 2) { ["Event_Name"] = parameters[0] ?? "" };
        for (int i = 1; i < Slots; i++) dict[ParamNames[i]] = i < parameters.Length ? parameters[i] ?? "" : "";
        dict["device_id"] = DeviceId;
        dict["session_id"] = VelaX.VelaAnalytics.UniqueAnalyticssessionId;
        MobileAnalyticsHandler.Instance.SendEvent(parameters[0] ?? "", dict);
        if (ShowLog) PrintEventData(dict);
    }

    public void PrintEventData(Dictionary<string, string> data)
    {
        var sb = new StringBuilder("ANALYTICS : MOBILE ANALYTICS EVENT { ");
        foreach (var (key, value) in data) sb.Append(key).Append(" : ").Append(value).Append(", ");
        Log.Error(sb.Append(" }").ToString());
    }
}
