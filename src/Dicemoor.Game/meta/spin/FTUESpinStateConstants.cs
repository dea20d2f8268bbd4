using Dicemoor.Engine.Platform;

/// <summary>Spin and map lesson events that are sent once per install.</summary>
public static class FTUESpinStateConstants
{
    public const string SentKey = "FTUESPINSTATES";

    /// <summary>Sends the event (no values) the first time only, remembering its name.</summary>
    public static void SpinStatesCheckAndTrigger(AnalyticsEvent.EventType type)
    {
        string sent = PlayerPrefs.GetString(SentKey, "");
        string name = type.ToString();
        foreach (var part in sent.Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (part == name) return;
        PlayerPrefs.SetString(SentKey, sent + name + ",");
        AnalyticsEvent.SendAnalytics(type);
    }
}
