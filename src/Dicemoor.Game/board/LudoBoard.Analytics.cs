/*
 * Packs one finished walk into a row of strings and sends it as an analytics event. PegMoved calls
 * the sender after it has updated the home counters and before it clears the hammer and auto-move
 * flags, because the row reads both. Bot seats are named by their stored difficulty.
 */
using System.Text;

/// <summary>The move report sent after every walk.</summary>
public partial class LudoBoard
{
    /// <summary>"Player" for seat 0, otherwise the seat's stored bot difficulty.</summary>
    public string SeatLabel(int seat) => seat == 0 ? "Player" : GetBotAIDifficuilty(seat);

    /// <summary>
    /// Needs the peg still standing where it landed, since the progress slots are worked out from
    /// its walked squares.
    /// </summary>
    private void SendPegMoveAnalytics(Peg peg, Peg? captured)
    {
        int seat = peg.GetPlayerIndex();
        int turns = AnalyticsEvent.allPlayerTurnCounters[seat];
        var homes = AnalyticsEvent.allPlayerPegsAtHome;
        var s = new string[AnalyticsEvent.Slots];
        // Slots without a value go out as empty strings instead of null.
        Array.Fill(s, "");
        s[0] = AnalyticsEvent.EventType.PEG_MOVE_ACTION.ToString();
        s[1] = BoardAnalytics.MatchHeader();
        s[3] = string.Format("{0} | {1}", SeatLabel(seat), turns);
        s[4] = peg.Name;
        if (captured != null) s[5] = captured.GetPlayerIndex() == 0 ? "Player|1" : GetBotAIDifficuilty(captured.GetPlayerIndex()) + "|1";
        s[6] = (AnalyticsEvent.wasPegAutoMoveUsed ? "Yes" : "No") + " | " + (AnalyticsEvent.wasHammerCollected ? "Yes" : "No");
        int walked = peg.TraversedTiles(), length = GetAllPathTiles(peg).Count;
        // True once the peg is within the last BoardSize squares: on a path of 57 with size 6,
        // from 52 walked squares on.
        s[7] = string.Format("{0} | {1}", walked > length - inGameMatchData.BoardSize ? "True" : "False", turns);
        s[8] = string.Format("{0} | {1}", peg.IsReachedHome ? "True" : "False", turns);
        var home = new StringBuilder("Player|").Append(homes[0]);
        // In a 2-seat match the opponent sits in seat 2, so seats 1 and 3 are left out.
        int[] others = InGameMatchData.MaxNumberOfPlayersPerMatch == 2 ? [2] : [1, 2, 3];
        foreach (int o in others) home.Append("||").Append(SeatLabel(o)).Append('|').Append(homes[o]);
        s[10] = home.ToString();
        s[11] = "Yes";
        s[14] = FTUEManager.Incomplete ? "True" : "False";
        if (AnalyticsEvent.wasHammerCollected)
            s[15] = "||Source|1|" + Orlan.WalletSystem.Wallet.Instance.GetEventCurrency() + "||";
        AnalyticsEvent.SendEvent(s, false);
    }
}
