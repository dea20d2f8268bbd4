/*
 * Plays one city chest across two launches that share a StartupDevice, whose settings carry the
 * progress from the first run to the second. The first run collects the chest and skips its
 * sequence, then is abandoned; the second looks for the chest again and compares the balances.
 */
using Dicemoor.Engine;
using Dicemoor.Game.Tests.Startup;
using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

namespace Dicemoor.Game.Tests.Meta;

/// <summary>The city chest through the real map scene: its grant and its collected mark are stored as one.</summary>
public sealed class CityChestCreditTests : IDisposable
{
    private readonly StartupDevice device = new();

    public CityChestCreditTests()
    {
        var s = device.Settings;
        StoredProgress.TutorialsDone(s);
        s.SetInt("Spins", 10);
        s.SetInt("mylocation", 0);
        s.SetInt("Stars0", 20);
    }

    public void Dispose() => device.Dispose();

    /// <summary>
    /// Polls every half second for up to ten simulated seconds. Null means no active chest appeared
    /// in that time, which is the result the second launch must give.
    /// </summary>
    private static CityGiftAnimation? OpenMapAndWaitForChest(StartupRun run)
    {
        EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.Map));
        for (int i = 0; i < 20; i++)
        {
            run.Host.Advance(0.5);
            var gift = EngineObject.FindObjectOfType<CityGiftAnimation>();
            if (gift is { GameObject.ActiveInHierarchy: true }) return gift;
        }
        return null;
    }

    [Fact]
    public void A_quit_after_the_grant_and_before_continue_leaves_the_chest_collected_and_paid_once()
    {
        // The popup amount starts at -1, so an event that never arrives cannot pass for a real
        // spin count.
        int gems, hammers, spins, popup = -1;
        var run = device.Launch();
        run.RunUntilStarted();
        var gift = OpenMapAndWaitForChest(run);
        Assert.NotNull(gift);
        EventManager.AddListener<SpinInOutTrigger>(e => popup = e.SpinAmount);
        // Balances are read after startup and just before collecting, so the differences hold only
        // the chest's grant.
        gems = Wallet.Instance.GetGems();
        hammers = Wallet.Instance.GetEventCurrency();
        spins = GameConstants.MySpins;
        gift!.CollectSpinsAndProceed();
        run.Host.Advance(0.5);
        gift.SkipSequence();
        var city = VillageContent.Villages.City(0)!;
        Assert.Equal(city.spinsToGiveOnCompletion, popup); // the pop-up shows what is paid
        int paidHammers = city.UpgradeRewards.Where(r => r.RewardType == CityRewardType.Coins).Sum(r => r.Amount);
        int paidGems = city.UpgradeRewards.Where(r => r.RewardType == CityRewardType.Gems).Sum(r => r.Amount);
        // Collecting already moves the player on to city 1, which is why the setting must be put
        // back to 0 to reopen this city.
        Assert.Equal(1, GameConstants.MyLocation);
        // The process is dropped here, before Continue; the next run opens the same city again.
        device.Settings.SetInt("mylocation", 0);
        using var again = device.Launch();
        again.RunUntilStarted();
        Assert.Null(OpenMapAndWaitForChest(again));
        // Read in the second run, these totals would be too low if the grant had not been stored
        // and too high if it were paid again.
        Assert.Equal(gems + paidGems, Wallet.Instance.GetGems());
        Assert.Equal(hammers + paidHammers, Wallet.Instance.GetEventCurrency());
        Assert.Equal(spins + city.spinsToGiveOnCompletion, GameConstants.MySpins);
        // Without a reward above zero, the hammer and gem equalities would hold even if nothing
        // were paid.
        Assert.True(paidHammers + paidGems > 0);
    }
}
