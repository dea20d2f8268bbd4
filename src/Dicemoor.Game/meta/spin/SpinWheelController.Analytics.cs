/*
 * Builds the slot arrays for two analytics events, the opening of the wheel and a spin's result.
 * Fields inside a slot are separated by pipes. The spin event reads the wallet and spin balances
 * when it is called, so it has to run after the payout has stored its reward; OnSpinOver calls it
 * after the payout switch, and PayShield's delayed callbacks call it too.
 */
using System.Globalization;
using Wallet = Orlan.WalletSystem.Wallet;

public partial class SpinWheelController
{
    private static string Inv(int n) => n.ToString(CultureInfo.InvariantCulture);

    private void SendOpenAnalytics()
    {
        var w = Wallet.Instance;
        var slots = new string[16];
        slots[0] = AnalyticsEvent.EventType.SPINWHEEL_CLICK.ToString();
        slots[1] = "HomeScreen";
        // With 500 coins, 20 event currency, 3 gems and 7 spins this gives
        // "||500||||20||||3||||7".
        slots[15] = "||" + Inv(w.GetCoins()) + "||||" + Inv(w.GetEventCurrency()) + "||||" + Inv(w.GetGems()) + "||||" + Inv(GameConstants.MySpins);
        AnalyticsEvent.SendEvent(slots, false);
    }

    public static string CityLabel(int city) => city switch
    {
        0 => "Royal Garden",
        1 => "Korvantha",
        2 => "Aztec Ruins",
        _ => "Ester City",
    };

    /// <summary>SPIN_WHEEL for one spin, balances read now: the reward is already in them.</summary>
    public void SendSpinCLickAnlytics(string category, string rewardamount, string shield, string addonspins)
    {
        // A text that is not a whole number leaves n at 0, and the event is still sent.
        int.TryParse(rewardamount, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n);
        string lower = category.ToLowerInvariant();
        var w = Wallet.Instance;
        int coins = w.GetCoins(), hammers = w.GetEventCurrency(), gems = w.GetGems(), spins = GameConstants.MySpins;
        string cash = lower.Contains("cash") ? "Source|" + Inv(n) + "|" + Inv(coins) : "0|" + Inv(coins);
        // Coin and bundle rewards are both paid in event currency, so either one marks it as the
        // source.
        string hammer = lower.Contains("coin") || lower.Contains("bundle") ? "Source|" + Inv(n) + "|" + Inv(hammers) : "0|" + Inv(hammers);
        string spinPart;
        // An overflowing shield win carries its spins in the third field: "2|0|3" gives
        // "Source|3|" and the spin balance. An empty text splits into one part and falls through
        // to the category test.
        var parts = shield.Split('|');
        if (parts.Length == 3 && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int extra) && extra > 0)
            spinPart = "Source|" + parts[2] + "|" + Inv(spins);
        else if (lower.Contains("spin")) spinPart = "Source|" + Inv(n) + "|" + Inv(spins);
        else spinPart = "0|" + Inv(spins);
        string sink = "Sink|" + Inv(currentBetMultiplier) + "|" + Inv(spins);
        var slots = new string[17];
        slots[0] = AnalyticsEvent.EventType.SPIN_WHEEL.ToString();
        slots[1] = "HomeScreen";
        slots[2] = Inv(GameConstants.SpinCount) + "|" + Inv(currentBetMultiplier);
        slots[3] = category + "|" + rewardamount + "|" + Inv(GetCityMultiplier());
        slots[4] = Inv(GameConstants.MyLocation) + "|" + CityLabel(GameConstants.MyLocation);
        slots[5] = shield;
        slots[6] = GameConstants.isAutoSpinEnabled ? "Y" : "N";
        slots[15] = cash + "||" + hammer + "||0|" + Inv(gems) + "||" + spinPart;
        // Only the word goes, not its pipe: "Source|200|1500" becomes "|200|1500", while "0|1500"
        // stays as it is.
        slots[16] = cash.Replace("Source", "", StringComparison.Ordinal) + "||" + hammer.Replace("Source", "", StringComparison.Ordinal) +
            "||0|" + Inv(gems) + "||" + sink;
        AnalyticsEvent.SendEvent(slots, false);
    }

    public void RewardCompleteAnalytics(OutComeCategory outcategory) { }
}
