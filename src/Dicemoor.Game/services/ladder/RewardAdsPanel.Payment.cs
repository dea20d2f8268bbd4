using System.Globalization;
using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

// Paying a treat box's reward.
public partial class RewardAdsPanel
{
    public void RewardGiftOperation(RewardAdsGift e)
    {
        if (!int.TryParse(e.RewardAmount, NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount)) return;
        IsAnimationPlay = true;
        var wallet = Wallet.Instance;
        int coins = wallet.GetCoins(), hammers = wallet.GetEventCurrency(), gems = wallet.GetGems(), spins = GameConstants.MySpins;
        string coinText = "|" + coins, hammerText = "|" + hammers, gemText = "|" + gems, spinText = "|" + spins;
        switch (e.RewardAdType)
        {
            case RewardAdType.Cash:
                coinText = "Source|" + amount + "|" + (coins + amount);
                Fly(e, "Coins", () => wallet.AddCoins(amount));
                break;
            case RewardAdType.Spins:
                GameConstants.MySpins = spins + amount;
                spinText = "Source|" + amount + "|" + GameConstants.MySpins;
                EventManager.Raise(new SpinInOutTrigger(amount));
                IsAnimationPlay = false;
                break;
            case RewardAdType.Gems:
                gemText = "Source|" + amount + "|" + (gems + amount);
                Fly(e, "Gems", () => wallet.AddGems(amount));
                break;
            case RewardAdType.Coins:
                hammerText = "Source|" + amount + "|" + (hammers + amount);
                Fly(e, "EventCurrency", () => wallet.AddEventCurrency(amount));
                break;
            case RewardAdType.Hammers:
                // Nothing is paid for this kind; the box still counts and the panel is idle again.
                IsAnimationPlay = false;
                break;
        }
        RewardSOPrefs?.SetCurrentActiveRewardGot();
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

    // The top bar's flight when there is one; without a top bar the credit happens at once.
    private void Fly(RewardAdsGift e, string kind, Action credit)
    {
        void Done()
        {
            credit();
            IsAnimationPlay = false;
        }
        var bar = GamePlaySingleton.Instance.TopBarAnimation;
        if (bar != null && !bar.IsDestroyed && e.Source != null) bar.SequencePegMovePointGet(e.Source, kind, Done);
        else Done();
    }
}
