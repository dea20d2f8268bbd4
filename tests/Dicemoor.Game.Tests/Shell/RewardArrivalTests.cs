using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;
using Wallet = Orlan.WalletSystem.Wallet;

namespace Dicemoor.Game.Tests.Shell;

/// <summary>Coins from the lobby ad and a store pack arrive as the wheel's rewards do: icons fly, the amount counts up.</summary>
public sealed class RewardArrivalTests : IDisposable
{
    private readonly StartupDevice device = new();

    public void Dispose() => device.Dispose();

    private static StartupRun Lobby(StartupDevice device)
    {
        StoredProgress.TutorialsDone(device.Settings);
        // The last ad was watched long ago: the button is ready once the stand-in's video has loaded.
        device.Settings.SetString(RewardedAdManager.CONST_NEXTADWATCHTIME, TrustedClock.ToTimeStamp(device.Now.AddMinutes(-10)));
        var run = device.Launch();
        run.Host.FrameSeconds = 0.05f;
        run.RunUntilStarted();
        run.Host.Advance(3); // the stand-in ad loads
        return run;
    }

    private static void Tap(StartupRun run, Component target)
    {
        run.Input.Tap(target.GetComponent<RectTransform>()!.ScreenCenter);
        run.Host.RunFrames(3);
    }

    private static Label? Arriving() =>
        EngineObject.FindObjectsOfType<Label>().FirstOrDefault(l => l.Transform.Parent?.GameObject.Name == "ArrivingAmount" && l.GameObject.ActiveInHierarchy);

    /// <summary>Runs until the amount is shown; checks the flight and the count-up, and that the balance moved once.</summary>
    private static void SeeItArrive(StartupRun run, Func<int> balance, int before, int amount)
    {
        Label? label = null;
        run.Host.RunUntil(() => (label = Arriving()) != null, 400);
        Assert.NotNull(label);
        Assert.Equal(before + amount, balance()); // credited before the showing starts
        Assert.True(EngineObject.FindObjectOfType<TopBarAnimations>()!.IsAnimating);
        var seen = new List<string>();
        for (int i = 0; i < 30; i++) { seen.Add(label!.Text); run.Host.RunFrames(1); }
        Assert.Contains(seen, t => t != seen[^1]); // it counts
        Assert.Equal("+" + amount.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), seen[^1]);
        run.Host.Advance(2);
        Assert.Null(Arriving());
        Assert.Equal(before + amount, balance());
    }

    [Fact]
    public void The_lobby_ad_coins_fly_to_the_counter_and_count_up_from_the_button()
    {
        using var run = Lobby(device);
        int before = Wallet.Instance.GetCoins();
        var ad = EngineObject.FindObjectOfType<RewardedAdManager>()!;
        Assert.True(ad.AdIconButton!.Interactable && ad.AdIconButton.GameObject.ActiveInHierarchy, "ad button not ready");
        Tap(run, ad.AdIconButton!);
        Assert.NotNull(EngineObject.FindObjectOfType<LocalAdCard>());
        SeeItArrive(run, () => Wallet.Instance.GetCoins(), before, RewardedAdManager.RewardForWatchignAd);
    }

    [Fact]
    public void A_store_pack_flies_to_its_counter_and_counts_up_from_the_pack()
    {
        using var run = Lobby(device);
        var store = EngineObject.FindObjectsOfType<Toggle>().First(t => t.GameObject.Name == "Store");
        Tap(run, store);
        run.Host.Advance(1);
        int before = Wallet.Instance.GetGems();
        var page = EngineObject.FindObjectOfType<StorePage>()!;
        var gemsTab = page.GemsBuy!;
        Tap(run, gemsTab);
        run.Host.Advance(0.5);
        var cell = page.SpawnStoreProducts.First(c => c.inAppId.Contains("gem") && c.GameObject.ActiveInHierarchy);
        Tap(run, cell.BuyBtn!);
        SeeItArrive(run, () => Wallet.Instance.GetGems(), before, int.Parse(cell.productAmount));
    }
}
