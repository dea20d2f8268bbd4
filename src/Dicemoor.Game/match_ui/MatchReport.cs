/*
 * Assembles the text slots of a match report from the AnalyticsEvent counters, PlayerPrefs and the
 * current match settings. Common fills the shared slots and the caller adds its own before
 * sending, as the quit popup does with slot 12. Numbers are formatted with the invariant culture,
 * so the text is the same on every device language.
 */
using System.Globalization;
using Dicemoor.Engine.Platform;

/// <summary>The shared slots of the match reports sent at the result and on a quit.</summary>
public static class MatchReport
{
    /// <summary>
    /// Name under which Common stops the stopwatch; whatever starts it has to use the same one.
    /// </summary>
    public const string MatchTimer = "MatchTime";

    /// <summary>
    /// Seat 2 reads the key "Bot2_difficulty"; an unset key gives an empty text.
    /// </summary>
    private static string Difficulty(int seat) => PlayerPrefs.GetString(string.Format(CultureInfo.InvariantCulture, "Bot{0}_difficulty", seat), "");

    private static int Seats => InGameMatchData.MaxNumberOfPlayersPerMatch;

    private static string ModeName => InGameMatchData.currentGameType == GameType.Rapid ? "Rapid" : "Classic";

    /// <summary>"Player-" + seat 0's value, then each bot seat's difficulty and value.</summary>
    public static string PerSeat(Func<int, string> value)
    {
        string text = "Player-" + value(0);
        // In a two-player match the opponent sits at seat 2, not 1: values 4 and 1 with a stored
        // difficulty X give "Player-4|X-1".
        if (Seats == 2) return text + "|" + Difficulty(2) + "-" + value(2);
        for (int s = 1; s <= 3; s++) text += "|" + Difficulty(s) + "-" + value(s);
        return text;
    }

    public static string PegsHome() => PerSeat(s => At(AnalyticsEvent.allPlayerPegsAtHome, s).ToString(CultureInfo.InvariantCulture));

    /// <summary>Each seat's rank: its position in the rank list plus 1 (0 when absent).</summary>
    public static string Ranks() => PerSeat(s => (AnalyticsEvent.allPlayerRank.IndexOf(s) + 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>The slots both reports share (0 to 11, 13 and 14); the stopwatch is stopped and removed.</summary>
    public static string[] Common(int entry, int coinReward, int hammerReward)
    {
        var slots = new string[AnalyticsEvent.Slots];
        // New array entries are null; the slots not filled below must go out as empty text.
        for (int i = 0; i < slots.Length; i++) slots[i] = "";
        var inv = CultureInfo.InvariantCulture;
        slots[0] = "MATCH_COMPLETED";
        slots[1] = string.Format(inv, "{0} | {1} | {2} | {3}", AnalyticsEvent.match_Id,
            PlayerPrefs.GetInt("TotalMatchesStarted", 0), Seats + "_Player", ModeName);
        slots[3] = string.Format(inv, "{0}|{1}|{2}", entry, coinReward, hammerReward);
        slots[4] = string.Format(inv, "{0} | {1} | {2} | {3} | {4}",
            PlayerPrefs.GetInt("turns_with_0_peg_open_count", 0), PlayerPrefs.GetInt("turns_with_1_peg_open_count", 0),
            PlayerPrefs.GetInt("turns_with_2_peg_open_count", 0), PlayerPrefs.GetInt("turns_with_3_peg_open_count", 0),
            PlayerPrefs.GetInt("turns_with_4_peg_open_count", 0));
        // The number of opponents: 3 in a four-seat match.
        slots[5] = string.Format(inv, "{0}", Seats - 1);
        slots[6] = string.Format(inv, "{0} | {1} | {2}", At(AnalyticsEvent.allPlayerTurnCounters, 0),
            AnalyticsEvent.totalKillsByPlayer, AnalyticsEvent.totalKillsByBots);
        slots[10] = "Bot1_difficulty " + Difficulty(1) + " | Bot2_difficulty " + Difficulty(2) + " | Bot3_difficulty " + Difficulty(3);
        slots[11] = "Yes";
        // Stopping the stopwatch is a side effect, so Common is meant to be called once per match.
        slots[13] = string.Format(inv, "{0}", (int)TimerUtilFactory.Instance.StopTimer(MatchTimer));
        // Without a tutorial manager the tutorial counts as complete.
        bool incomplete = FTUEManager.instance is { } f && !f.IsFTUEComplete();
        // IsRematch is read here, so a caller may clear it only after this call.
        slots[14] = Word(incomplete) + "|" + Word(AnalyticsEvent.IsRematch);
        return slots;
    }

    private static string Word(bool b) => b ? "True" : "False";

    /// <summary>
    /// A missing list or seat counts as 0, so a quit before the counters are filled still gives a
    /// report.
    /// </summary>
    private static int At(List<int>? list, int i) => list != null && i >= 0 && i < list.Count ? list[i] : 0;
}
