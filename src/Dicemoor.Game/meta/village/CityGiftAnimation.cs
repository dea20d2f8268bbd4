/*
 * Runs the reward sequence of a finished city, from its completion spins to the move to the next
 * one. SetRewardAndStartAnimation must come first, as it fills the reward list and the counters;
 * CollectSpinsAndProceed then brings in the chest and starts the Reveal coroutine. Reveal and its
 * triggers meet in shouldOpenNextReward: a tap or the timer sets it, and Reveal waits for it. The
 * end of Reveal and SkipSequence both lead to CityRewardGiven, which pays once, and Continue hands
 * control back to the village layout.
 */
using System.Collections;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

/// <summary>The city chest: completion spins, then the rewards one by one, then everything credited and the next city.</summary>
public class CityGiftAnimation : Component
{
    public const float AutoOpenSeconds = 3f;

    public VillageLayout? villageLayout;
    public RectTransform? chest, lid, rewardLeft;
    public Label? badgeText, rewardLeftText, gridText;
    public GameObject? tapToOpenBtn, tapToContinueBtn, skipBtn, nextBtn, spinReward, grid;
    public List<ItemType> UpgradeRewards = new();
    /// <summary>
    /// At the top of each round of Reveal, totalRewards (still to show) plus currentIndex (next to
    /// show) equals UpgradeRewards.Count.
    /// </summary>
    public int totalRewards, currentIndex, spinsToGive, coinsRewardTotal, gemsRewardTotal;
    public bool shouldOpenNextReward, granted;
    private Routine? reveal;
    private Tween? autoOpen;

    public void SetRewardAndStartAnimation(int spins, List<ItemType> rewards)
    {
        // Works on its own list, because CityRewardGiven reads it again long after this call and
        // the caller may have changed the one it passed.
        UpgradeRewards = new List<ItemType>(rewards);
        totalRewards = UpgradeRewards.Count;
        currentIndex = 0;
        spinsToGive = spins;
        granted = false;
        if (badgeText != null) badgeText.Text = totalRewards.ToString();
        if (gridText != null) gridText.Text = string.Join("\n", UpgradeRewards.Select(Describe)) + "\n" + spins + " " + CurrencyNames.Spins;
    }

    public static string Describe(ItemType r) => r.RewardType switch
    {
        // A city's "coins" are paid into the hammer counter.
        CityRewardType.Coins => CurrencyNames.Hammers + " X " + r.Amount,
        CityRewardType.Gems => CurrencyNames.Gems + " X " + r.Amount,
        _ => r.ItemName,
    };

    /// <summary>The Next button under the completion spins: the chest comes in and the reveal starts.</summary>
    public void CollectSpinsAndProceed()
    {
        // Only announces the spins; in this class MySpins itself grows in CityRewardGiven.
        EventManager.Raise(new SpinInOutTrigger(spinsToGive));
        spinReward?.SetActive(false);
        nextBtn?.SetActive(false);
        chest?.GameObject.SetActive(true);
        chest?.Transform.DOPunchScale(new Vector3(0.2f), 0.3f, 4f);
        skipBtn?.SetActive(true);
        tapToOpenBtn?.SetActive(true);
        ScheduleAutoOpen();
        reveal = StartCoroutine(Reveal());
    }

    public void TapToOpen()
    {
        tapToOpenBtn?.SetActive(false);
        shouldOpenNextReward = true;
        autoOpen?.Kill();
    }

    public void AutoOpenChest() => shouldOpenNextReward = true;

    private void ScheduleAutoOpen()
    {
        // Killing the earlier timer first leaves one pending at most, so an old one can't open a
        // reward early.
        autoOpen?.Kill();
        autoOpen = Tween.DelayedCall(AutoOpenSeconds, AutoOpenChest, false);
    }

    private IEnumerator Reveal()
    {
        while (totalRewards > 0)
        {
            // N rewards take N + 1 opens: with two, the first two opens show index 0 and 1, and
            // the third ends the wait below the loop. A tap during the 0.4 seconds of animation is
            // kept in the flag and opens the next reward at once.
            yield return new WaitUntil(() => shouldOpenNextReward);
            shouldOpenNextReward = false;
            EventManager.Raise(new PlaySoundEvent("GachaOpen"));
            if (lid != null) lid.Transform.DORotateZ(30f, 0.1f);
            yield return new WaitForSeconds(0.1f);
            if (rewardLeft != null)
            {
                if (rewardLeftText != null) rewardLeftText.Text = Describe(UpgradeRewards[currentIndex]);
                rewardLeft.GameObject.SetActive(true);
                rewardLeft.Transform.LocalScale = Vector3.Zero;
                rewardLeft.Transform.DOScale(1.5f, 0.3f);
            }
            yield return new WaitForSeconds(0.3f);
            tapToOpenBtn?.SetActive(true);
            totalRewards--;
            currentIndex++;
            if (badgeText != null) badgeText.Text = totalRewards.ToString();
            ScheduleAutoOpen();
        }
        yield return new WaitUntil(() => shouldOpenNextReward);
        autoOpen?.Kill();
        // Cleared before paying, so a later SkipSequence finds no routine to stop.
        reveal = null;
        CityRewardGiven();
    }

    public void SkipSequence()
    {
        autoOpen?.Kill();
        if (reveal != null) StopCoroutine(reveal);
        reveal = null;
        CityRewardGiven();
    }

    /// <summary>Credits every reward once, adds the completion spins and moves to the next city.</summary>
    public void CityRewardGiven()
    {
        // Both the finished reveal and a skip arrive here; SetRewardAndStartAnimation rearms the
        // flag for the next chest.
        if (granted) return;
        granted = true;
        var wallet = Wallet.Instance;
        // The rewards, the move on and the collected mark are stored as one: a reload of this city
        // (a quit before Continue) finds the chest collected and pays nothing again.
        PlayerPrefs.WriteTogether(() =>
        {
            foreach (var r in UpgradeRewards)
            {
                if (r.RewardType == CityRewardType.Coins) { coinsRewardTotal += r.Amount; wallet.AddEventCurrency(r.Amount); }
                else if (r.RewardType == CityRewardType.Gems) { gemsRewardTotal += r.Amount; wallet.AddGems(r.Amount); }
                else MarkOwned(r);
            }
            GameConstants.MySpins += spinsToGive;
            // Marked while MyLocation still names the finished city; the next line moves on.
            villageLayout?.MarkCompletionRewardCollected();
            GameConstants.MyLocation += 1;
        });
        rewardLeft?.GameObject.SetActive(false);
        tapToOpenBtn?.SetActive(false);
        chest?.GameObject.SetActive(false);
        skipBtn?.SetActive(false);
        grid?.SetActive(true);
        tapToContinueBtn?.SetActive(true);
        var slots = new string[21];
        slots[0] = "CITY_COMPLETION";
        // MyLocation has already moved, so finishing city 4 leaves it at 5 and 4 is reported. The
        // balances below are likewise those after payment.
        slots[2] = (GameConstants.MyLocation - 1) + "|" + villageLayout?.myVillageInfo?.displayName;
        slots[3] = string.Concat(UpgradeRewards.Select(r => r.ItemName + "|"));
        slots[15] = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Source|{0}|{1}||0|{2}||{3}|{4}||{5}|{6}",
            coinsRewardTotal, wallet.GetEventCurrency(), wallet.GetCoins(), gemsRewardTotal, wallet.GetGems(), spinsToGive, GameConstants.MySpins);
        AnalyticsEvent.SendEvent(slots, false);
    }

    public void Continue()
    {
        tapToContinueBtn?.SetActive(false);
        // The last open leaves this flag set; without the reset the next chest would show its
        // first reward unasked.
        shouldOpenNextReward = false;
        villageLayout?.GiftAnimationEnd();
    }

    // A cosmetic is marked owned in its stored text (owned-in use-locked), keeping whether it is in use.
    private static void MarkOwned(ItemType r)
    {
        string key = InventoryAsset.Keys(r.RewardType.ToString(), r.ItemPic);
        string[] parts = PlayerPrefs.GetString(key, "0-0-1").Split('-');
        // "0-0-1" becomes "1-0-0" and "1-1-0" stays as it is; text without a dash counts as not in
        // use.
        string inUse = parts.Length > 1 ? parts[1] : "0";
        PlayerPrefs.SetString(key, "1-" + inUse + "-0");
    }
}
