/*
 * Keeps the names of the events already sent as one stored text, each name followed by a comma.
 * SpinStatesCheckAndTrigger looks a name up there, and only an absent one is appended and then
 * sent.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

/// <summary>The spin lessons' analytics, each sent once per install.</summary>
public static class FTUESpinStateConstants
{
    /// <summary>
    /// Range takes a start and a count, so the names run from STEP_2 at index 0 to STEP_20 at index
    /// 18.
    /// </summary>
    public static readonly IReadOnlyList<string> AnalyticsStates =
        Enumerable.Range(2, 19).Select(n => "FTUE_SPINWHEEL_STEP_" + n).ToArray();

    public static string SpinStates
    {
        get => PlayerPrefs.GetString("FTUESPINSTATES", "");
        set
        {
            Log.Info("SPIN FTUE STATE " + value);
            PlayerPrefs.SetString("FTUESPINSTATES", value);
        }
    }

    /// <summary>Text containment, as stored: once STEP_20 is sent, STEP_2 counts as sent too.</summary>
    public static bool IsSpinStatesExist(string eventState) => SpinStates.Contains(eventState, StringComparison.Ordinal);

    public static void SpinStatesCheckAndTrigger(string eventState)
    {
        if (IsSpinStatesExist(eventState)) return;
        SpinStates += eventState + ",";
        var slots = new string[] { eventState };
        AnalyticsEvent.SendEvent(slots, false);
    }

    /// <summary>
    /// Compares whole names, unlike the containment test above: STEP_5 gives 3, an unknown name -1.
    /// </summary>
    public static int FindIndexState(string eventState)
    {
        for (int i = 0; i < AnalyticsStates.Count; i++) if (AnalyticsStates[i] == eventState) return i;
        return -1;
    }
}
