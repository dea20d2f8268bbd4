/*
 * Keeps match counts and results in PlayerPrefs and reports the start of each match to analytics.
 * CountMatchStart raises a started counter per game type, and CheckIfPlayerQuitPreviousMatch later
 * compares it with the saved-result counter to detect a match left without a result. That check
 * has to run before the new match is counted, or the new match would itself look abandoned.
 */
using Dicemoor.Engine.Platform;
using V.Core;

/// <summary>Stored match statistics, the quit check and the match-start report.</summary>
public partial class MatchManager
{
    public const string TotalMatchesStartedKey = "TotalMatchesStarted";

    /// <summary>
    /// Any type other than Rapid shares the classic keys.
    /// </summary>
    private static bool IsRapid => InGameMatchData.currentGameType == GameType.Rapid;
    private static string MatchesKey => IsRapid ? "TotalRapidMatches" : "TotalClassicMatches";
    private static string SavedResultsKey => IsRapid ? "previousRapidResultSave" : "PreviousClassicResultSave";
    private static string HistoryKey => IsRapid ? "RapidMatchResult" : "ClassicMatchResult";

    /// <summary>A match of this type that started without a saved result is recorded as a loss.</summary>
    public void CheckIfPlayerQuitPreviousMatch()
    {
        int matches = PlayerPrefs.GetInt(MatchesKey, 0);
        int saved = PlayerPrefs.GetInt(SavedResultsKey, 0);
        if (matches == saved) return;
        // One loss is added however large the gap, then the counters are levelled. With 7 started
        // and 6 saved, a "0" goes to the front of the history and saved becomes 7, so a repeated
        // check adds nothing.
        PlayerPrefs.SetString(HistoryKey, PrependResult(PlayerPrefs.GetString(HistoryKey, ""), "0"));
        PlayerPrefs.SetInt(SavedResultsKey, matches);
    }

    /// <summary>The flag first, then the old history, kept to the newest <see cref="GlobalConstants.MatchResultLimit"/> entries.</summary>
    public static string PrependResult(string history, string flag)
    {
        var entries = new List<string> { flag };
        // Splitting an empty history would yield one empty entry, so it is skipped. Flag "0" on
        // history "1,1" gives "0,1,1", and entries over the limit are cut from the old end.
        if (history.Length > 0) entries.AddRange(history.Split(','));
        if (entries.Count > GlobalConstants.MatchResultLimit) entries.RemoveRange(GlobalConstants.MatchResultLimit, entries.Count - GlobalConstants.MatchResultLimit);
        return string.Join(",", entries);
    }

    private static void CountMatchStart()
    {
        // From here until a result is saved, this match counts as unfinished.
        PlayerPrefs.SetInt(MatchesKey, PlayerPrefs.GetInt(MatchesKey, 0) + 1);
        PlayerPrefs.SetInt(TotalMatchesStartedKey, PlayerPrefs.GetInt(TotalMatchesStartedKey, 0) + 1);
        PlayerPrefs.Save();
    }

    private static void ResetPerMatchCounters()
    {
        for (int i = 0; i <= 4; i++) PlayerPrefs.SetInt($"turns_with_{i}_peg_open_count", 0);
        for (int i = 0; i <= 3; i++) PlayerPrefs.SetInt("total_Turns_Count_Player_" + i, 0);
        PlayerPrefs.SetInt("total_Peg_killed_by_human_player_count", 0);
    }

    /// <summary>
    /// The key holds the turn index, not the seat: the bot of a 2-seat match is counted under 1
    /// although it sits in seat 2.
    /// </summary>
    private static void CountTurnEnded(int turnIndex)
    {
        string key = "total_Turns_Count_Player_" + turnIndex;
        PlayerPrefs.SetInt(key, PlayerPrefs.GetInt(key, 0) + 1);
        PlayerPrefs.Save();
    }

    private void SendMatchStart()
    {
        var stakes = BoardServices.Find<DataManager>()?.roomData.wageringSystem;
        int entry = stakes?.GetCurrentPlayingCoin() ?? 0;
        // Slots that are not assigned below stay null. The highest index used is 15, so
        // AnalyticsEvent.Slots must be at least 16.
        var slots = new string[AnalyticsEvent.Slots];
        slots[0] = "MATCH_START";
        slots[1] = string.Format("{0} | {1} | {2} | {3}", AnalyticsEvent.match_Id, PlayerPrefs.GetInt(TotalMatchesStartedKey, 0),
            Seats + "_Player", InGameMatchData.currentGameType);
        slots[3] = string.Format("{0}|{1}|{2}", entry, stakes?.GetCurrentPlayingCoinReward() ?? 0, stakes?.GetCurrentPlayingFixedHammerReward() ?? 0);
        slots[11] = "Yes";
        slots[14] = (FTUEManager.Incomplete ? "True" : "False") + "|" + (AnalyticsEvent.IsRematch ? "True" : "False");
        slots[15] = string.Format("Sink|{0}|{1}", entry, Orlan.WalletSystem.Wallet.Instance.GetCoins());
        AnalyticsEvent.SendEvent(slots, true);
    }
}
