/*
 * Turns re-roll events into arrays of text slots and hands them to AnalyticsEvent.SendEvent. Popup
 * sends four slots, while UndoUse sends sixteen whose position carries the meaning. The last of
 * those packs the wallet figures through Param15 and Group.
 */
using Dicemoor.Engine.Platform;

/// <summary>The analytics slots of the re-roll: the refusal popup and each charge.</summary>
public static class ReRollAnalytics
{
    public static void Popup(string action) =>
        AnalyticsEvent.SendEvent([action == "Open" ? "POPUP_OPEN" : "POPUP_ACTION", "RollPopup", "Game", action], false);

    public static void UndoUse(string categoryName, int charged, int coins, int eventCurrency, int gems)
    {
        var slots = new string[16];
        slots[0] = "UNDO_USE";
        slots[1] = AnalyticsEvent.match_Id + "|" + PlayerPrefs.GetInt("TotalMatchesStarted", 0) + "|" +
                   InGameMatchData.MaxNumberOfPlayersPerMatch + "_Player|" + InGameMatchData.currentGameType;
        slots[2] = InGameMatchData.MaxNumberOfPlayersPerMatch == 2 ? "0|2" : "0|1|2|3";
        slots[3] = categoryName;
        slots[4] = "Coins|0";
        slots[5] = "Gems|" + charged;
        // Unused slots are filled with empty text because a new string array holds nulls.
        for (int i = 6; i < 15; i++) slots[i] = "";
        // With 10 charged, 500 coins, 3 event currency and 90 gems this gives
        // "0|0|500||0|0|3||Sink|10|90".
        slots[15] = Param15("", "", coins.ToString(), "", "", eventCurrency.ToString(), "Sink", charged.ToString(), gems.ToString());
        AnalyticsEvent.SendEvent(slots, false);
    }

    /// <summary>The wallet-transaction text: coin, hammer and gem groups joined by "||".</summary>
    public static string Param15(string coinSource, string coinAmount, string coinBalance,
        string hammerSource, string hammerAmount, string hammerBalance,
        string gemSource, string gemAmount, string gemBalance) =>
        Group(coinSource, coinAmount, coinBalance) + "||" + Group(hammerSource, hammerAmount, hammerBalance) + "||" +
        Group(gemSource, gemAmount, gemBalance);

    /// <summary>
    /// Only an empty source or amount becomes "0"; an empty balance stays empty.
    /// </summary>
    private static string Group(string source, string amount, string balance) =>
        (source.Length == 0 ? "0" : source) + "|" + (amount.Length == 0 ? "0" : amount) + "|" + balance;
}
