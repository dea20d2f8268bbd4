/*
 * Fills the slots of the match report, sends them and hands the same array back to the caller.
 * MatchReport.Common lays down the base slots from the stake figures, then the result text and the
 * balances are written over two of them.
 */
using System.Globalization;
using Dicemoor.Engine;
using V.Core;

public partial class ResultScreenManager
{
    /// <summary>Builds and sends MATCH_COMPLETED; the wallet figures are the balances before the win credit.</summary>
    public void SendMatchCompletedEvent(WageringBoxInfo selectedInfo, double playerMultiplier, int totalEarnedEventCurrency,
        string resultString, out string[] parameters)
    {
        var stakes = Data?.roomData.wageringSystem;
        var slots = MatchReport.Common(stakes?.GetCurrentPlayingCoin() ?? 0, stakes?.GetCurrentPlayingCoinReward() ?? 0,
            stakes?.GetCurrentPlayingFixedHammerReward() ?? 0);
        slots[12] = resultString + " || " + MatchReport.PegsHome() + " || " + MatchReport.Ranks();

        var wallet = Orlan.WalletSystem.Wallet.Instance;
        var board = GamePlaySingleton.Instance.Ludoboard;
        var inv = CultureInfo.InvariantCulture;
        // Invariant culture keeps the number format the same on every device. With 5 hammers
        // added, 40 held and 3 gems, the middle part reads "Source|5|40||0|3||".
        slots[15] = string.Format(inv, "Source|{0}|", WageringType.Coins(playerMultiplier, selectedInfo.entryCoins)) +
                    string.Format(inv, "{0} || ", wallet.GetCoins()) +
                    string.Format(inv, "Source|{0}|{1}||{2}||", board?.CoinsAdded ?? 0, wallet.GetEventCurrency(), "0|" + wallet.GetGems()) +
                    "Source|" + (board?.SpinsAdded ?? 0).ToString(inv) + "|" + GameConstants.MySpins.ToString(inv);

        AnalyticsEvent.SendEvent(slots, true);
        parameters = slots;
        // Cleared after the send, so the flag LoadToWageringScreen set still stands while the
        // report goes out.
        AnalyticsEvent.IsRematch = false;
        Log.Error("MATCH COMPLETE : " + resultString);
    }
}
