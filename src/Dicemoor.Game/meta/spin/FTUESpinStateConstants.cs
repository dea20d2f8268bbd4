using V.Core;
using Dicemoor.Engine.Platform;

/// <summary>Spin tutorial analytics events that are sent once per install.</summary>
public static class FTUESpinStateConstants
{
    public const string SentKey = "FTUESPINSTATES";

    /// <summary>The spin tutorial step events, in order (steps 2 to 20).</summary>
    public static readonly IReadOnlyList<AnalyticsEvent.EventType> AnalyticsStates =
        Enumerable.Range(2, 19).Select(n => Enum.Parse<AnalyticsEvent.EventType>("FTUE_SPINWHEEL_STEP_" + n)).ToArray();

    /// <summary>Names of the events already sent, each followed by a comma.</summary>
    public static string SpinStates
    {
        get => PlayerPrefs.GetString(SentKey, "");
        set
        {
            MyConsole.Log = "SPIN FTUE STATE " + value;
            PlayerPrefs.SetString(SentKey, value);
        }
    }

    /// <summary>True when the event's own name is in the list (STEP_20 being sent says nothing of STEP_2).</summary>
    public static bool IsSpinStatesExist(AnalyticsEvent.EventType type) =>
        SpinStates.Split(',').Contains(type.ToString(), StringComparer.Ordinal);

    /// <summary>Sends the event (no values) the first time only, remembering its name.</summary>
    public static void SpinStatesCheckAndTrigger(AnalyticsEvent.EventType type)
    {
        if (IsSpinStatesExist(type)) return;
        SpinStates += type + ",";
        AnalyticsEvent.SendAnalytics(type);
    }

    public static int FindIndexState(AnalyticsEvent.EventType type)
    {
        for (int i = 0; i < AnalyticsStates.Count; i++) if (AnalyticsStates[i] == type) return i;
        return -1;
    }
}
