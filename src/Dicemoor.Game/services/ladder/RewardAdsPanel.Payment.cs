using System.Globalization;
using Dicemoor.Engine.Platform;
using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

// Paying a treat box's reward.
public partial class RewardAdsPanel
{
    public void RewardGiftOperation(RewardAdsGift e)
    {
        if (!int.TryParse(e.RewardAmount, NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount)) return;
        var wallet = Wallet.Instance;
        // The credit and the claimed box are stored as one, before any flight: a quit during the
        // flight keeps both, and the box cannot be claimed again.
        string? fly = null;
        PlayerPrefs.WriteTogether(() =>
        {
            switch (e.RewardAdType)
            {
                case RewardAdType.Cash: wallet.AddCoins(amount); fly = "Coins"; break;
                case RewardAdType.Spins: GameConstants.MySpins += amount; break;
                case RewardAdType.Gems: wallet.AddGems(amount); fly = "Gems"; break;
                // Coins and Hammers boxes both pay the event currency, shown as hammers.
                case RewardAdType.Coins:
                case RewardAdType.Hammers: wallet.AddEventCurrency(amount); fly = "EventCurrency"; break;
            }
            RewardSOPrefs?.SetCurrentActiveRewardGot();
        });
        int coins = wallet.GetCoins(), hammers = wallet.GetEventCurrency(), gems = wallet.GetGems(), spins = GameConstants.MySpins;
        string coinText = "|" + coins, hammerText = "|" + hammers, gemText = "|" + gems, spinText = "|" + spins;
        switch (e.RewardAdType)
        {
            case RewardAdType.Cash: coinText = "Source|" + amount + "|" + coins; break;
            case RewardAdType.Spins:
                spinText = "Source|" + amount + "|" + spins;
                EventManager.Raise(new SpinInOutTrigger(amount));
                break;
            case RewardAdType.Gems: gemText = "Source|" + amount + "|" + gems; break;
            case RewardAdType.Coins:
            case RewardAdType.Hammers: hammerText = "Source|" + amount + "|" + hammers; break;
        }
        // The flight only shows what is stored; the panel is busy while it runs.
        IsAnimationPlay = fly != null;
        if (fly != null) Fly(e, fly);
        RewardOperationCheck();
        bool all = AllCollected;
        foreach (var box in RewardBoxes) box.SetData(remaintime, all);
        var slots = new string[16];
        slots[0] = AnalyticsEvent.EventType.REWARD_AD_SUCCESS.ToString();
        slots[1] = "HomePage";
        slots[2] = e.AdsPlacement + "|" + e.Index;
        slots[3] = e.RewardAdType + "|" + e.RewardAmount;
        slots[4] = all ? "Y" : "N";
        slots[5] = remaintime;
        slots[15] = coinText + "||" + hammerText + "||" + gemText + "||" + spinText;
        AnalyticsEvent.SendEvent(slots, false);
    }

    // The top bar's flight when there is one.
    private void Fly(RewardAdsGift e, string kind)
    {
        var bar = GamePlaySingleton.Instance.TopBarAnimation;
        if (bar != null && !bar.IsDestroyed && e.Source != null) bar.SequencePegMovePointGet(e.Source, kind, () => IsAnimationPlay = false);
        else IsAnimationPlay = false;
    }
}
