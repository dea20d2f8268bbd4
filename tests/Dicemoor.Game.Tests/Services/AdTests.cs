/*
 * Exercises rewarded videos from the placement settings through VTAdMediationManager to the reward
 * callback, the wallet and the lobby button. Most tests start a run on a ServicesDevice, apply
 * settings with UseAds, and let simulated seconds pass for videos to load and play. One test puts
 * a hand-driven service in place to send notices at chosen moments. The last runs the same device
 * twice, so stored settings carry over as they would across a restart.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace Dicemoor.Game.Tests.Services;

public sealed class AdTests : IDisposable
{
    private readonly ServicesDevice device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// Videos load in 0.5 s and play for 2 s, and the waits in the tests are sized to those
    /// figures. A lobbyCap of 1 closes RV_Lobby after one video, while the default of 0 does not
    /// block it.
    /// </summary>
    private static void UseAds(int lobbyCap = 0) => AdSettings.Use(new AdSettings
    {
        videoSeconds = 2f,
        loadSeconds = 0.5f,
        placements =
        {
            new AdSettings.Placement { name = "RV_Lobby", rewardName = "Coins", rewardAmount = 500, capPerDay = lobbyCap },
            new AdSettings.Placement { name = "RV_TreatBox", rewardName = "TreatBox", rewardAmount = 1 },
        },
    });

    [Fact]
    public void Availability_needs_a_ready_video_and_an_uncapped_placement()
    {
        using var run = device.Run();
        UseAds(lobbyCap: 1);
        var ads = VTAdMediationManager.Instance;
        // Nothing has loaded yet; the one simulated second below exceeds the load time of 0.5 s.
        Assert.False(ads.isRewardedVideoAvailable("RV_Lobby"));
        run.RunSeconds(1);
        Assert.True(ads.isRewardedVideoAvailable("RV_Lobby"));
        Assert.False(ads.isRewardedVideoAvailable("RV_Unknown"));

        var got = new List<string>();
        ads.ShowRewardedVideo("RV_Lobby", p => got.Add(p.ToString()));
        var card = EngineObject.FindObjectOfType<LocalAdCard>()!;
        // The card shows the offer in words, never the placement's id.
        var texts = card.GetComponentsInChildren<Dicemoor.Engine.UI.Label>().Select(l => l.Text).ToList();
        Assert.DoesNotContain(texts, t => t.Contains("RV_", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.StartsWith("Watch to win ", StringComparison.Ordinal) && t.Contains("Coins", StringComparison.Ordinal));
        // While one video is on show, no other placement can be offered.
        Assert.False(ads.isRewardedVideoAvailable("RV_TreatBox"));
        // Three seconds cover the 2 s video and the 0.5 s load of the next, so afterwards
        // RV_TreatBox is available again and only the cap holds back RV_Lobby.
        run.RunSeconds(3);
        Assert.Equal(["RV_Lobby : Coins : 500"], got);
        Assert.Null(EngineObject.FindObjectOfType<LocalAdCard>());
        Assert.True(ads.isRewardedVideoAvailable("RV_TreatBox"));
        Assert.False(ads.isRewardedVideoAvailable("RV_Lobby")); // one a day
    }

    [Fact]
    public void Only_the_latest_callback_runs_and_a_video_pays_once()
    {
        using var run = device.Run();
        UseAds();
        var ads = VTAdMediationManager.Instance;
        run.RunSeconds(1);
        var first = new List<int>();
        var second = new List<int>();
        ads.ShowRewardedVideo("RV_TreatBox", p => first.Add(p.getRewardAmount()));
        ads.ShowRewardedVideo("RV_Lobby", p => second.Add(p.getRewardAmount())); // refused: a video is up
        run.RunSeconds(3);
        ads.ShowRewardedVideo("RV_Lobby", p => second.Add(p.getRewardAmount()));
        run.RunSeconds(3);
        ads.ShowRewardedVideo("RV_TreatBox", p => second.Add(p.getRewardAmount()));
        run.RunSeconds(3);
        // The refused request must neither replace the callback of the running video nor be paid
        // later. A leak would show as an extra 500 in one of the lists.
        Assert.Equal([1], first);
        Assert.Equal([500, 1], second);
    }

    [Fact]
    public void A_late_repeated_or_foreign_notice_pays_nothing()
    {
        using var run = device.Run();
        var service = new NoticeAds();
        // Put in place before this test asks for the manager, so that the manager works with this
        // service; the short run below gives it time to start.
        run.Host.Services.Set<IAdMediationService>(service);
        UseAds();
        var ads = VTAdMediationManager.Instance;
        run.RunSeconds(0.2);
        var paid = new List<string>();
        ads.ShowRewardedVideo("RV_Lobby", p => paid.Add(p.getRewardName()));
        service.Notice("RV_TreatBox"); // not the video on show
        service.Notice("RV_Lobby");
        service.Notice("RV_Lobby"); // repeated
        // Three notices arrived but only the second paid: the first named another placement, and
        // the third came after the video had already been rewarded.
        Assert.Equal(["Coins"], paid);
        ads.ShowRewardedVideo("RV_TreatBox", p => paid.Add(p.getRewardName()));
        service.Notice("RV_TreatBox");
        // A new show accepts one new notice. The service reports Coins for whatever placement it
        // is given, so this reward also reads Coins, not the TreatBox of the settings.
        Assert.Equal(["Coins", "Coins"], paid);
    }

    /// <summary>An ad service whose rewarded notices the test sends.</summary>
    private sealed class NoticeAds : IAdMediationService
    {
        public bool IsInitialized => true;
        /// <summary>
        /// Reports completion within the call itself, so there is no waiting for a load.
        /// </summary>
        public void Init(string appKey, string userId) => InitializationCompleted?.Invoke();
        public bool IsRewardedVideoAvailable() => true;
        public bool IsRewardedVideoPlacementCapped(string placementName) => false;
        /// <summary>
        /// Does nothing, so a reward can only come from the test calling Notice.
        /// </summary>
        public void ShowRewardedVideo(string placementName) { }
        public (string RewardName, int RewardAmount)? GetPlacementInfo(string placementName) => ("Coins", 500);
        public bool IsInterstitialReady() => false;
        public bool IsInterstitialPlacementCapped(string placementName) => true;
        public void LoadInterstitial() { }
        public void ShowInterstitial(string placementName) { }
        public void LoadBanner(string placementName) { }
        public void ShowBanner() { }
        public void HideBanner() { }
        public void DestroyBanner() { }
        public void OnApplicationPause(bool paused) { }
        public void Notice(string placement) => RewardedVideoRewarded?.Invoke(placement, "Coins", 500);
        public event Action? InitializationCompleted;
        public event Action<string, string, int>? RewardedVideoRewarded;
        /// <summary>
        /// The empty accessors accept subscribers and drop them, as this service never raises the
        /// event.
        /// </summary>
        public event Action<bool>? RewardedVideoAvailabilityChanged { add { } remove { } }
        public event Action<int, string>? RewardedVideoLoadFailed { add { } remove { } }
        public event Action? InterstitialClosed { add { } remove { } }
    }

    [Fact]
    public void Without_settings_no_video_and_a_second_wrapper_destroys_itself()
    {
        using var run = device.Run();
        AdSettings.Use(null);
        var ads = VTAdMediationManager.Instance;
        run.RunSeconds(1);
        Assert.Null(ads.Service);
        Assert.False(ads.isRewardedVideoAvailable("RV_Lobby"));
        // A second manager is added on another object; after one frame it must be gone, with
        // Instance still the first.
        var other = new GameObject("Other").AddComponent<VTAdMediationManager>();
        run.Host.RunFrames(1);
        Assert.True(other.IsDestroyed);
        Assert.Same(ads, VTAdMediationManager.Instance);
    }

    [Fact]
    public void Lobby_ad_pays_500_then_rests_300_seconds_across_a_restart()
    {
        RewardedAdManager ad;
        using (var run = device.Run())
        {
            UseAds();
            var wallet = Orlan.WalletSystem.Wallet.Instance;
            int before = wallet.GetCoins();
            ad = MakeButton();
            run.RunSeconds(1);
            Assert.Equal("500", ad.RewardText!.Text);
            Assert.True(ad.AdIconButton!.Interactable);
            ad.ShowRewardedAds();
            // Just past the 2 s video, so the credit must already be in the wallet.
            run.RunSeconds(2.1);
            Assert.Equal(before + 500, wallet.GetCoins());
            run.RunSeconds(1);
            Assert.False(ad.AdIconButton.Interactable);
            // About 1.1 s after the video ended, the 300 s rest shows as 00:04:59.
            Assert.Equal("00:04:59", ad.RewardText.Text);
            var sent = AnalyticsEvent.RecentEvents.Where(e => e[2] == "RV_Lobby").ToList();
            Assert.Equal(["AD_CLICKED", "AD_WATCHED_SUCCESS"], sent.Select(e => e[0]));
            Assert.Equal("Source|500|" + (before + 500), sent[1][15]); // the balance with the credit
            Assert.Equal(before + 500, device.Settings.GetInt("WalletCoins"));
            // The end of the rest is stored as a time that can be parsed back, which is what lets
            // the second run continue the countdown.
            Assert.True(TrustedClock.TryParse(PlayerPrefs.GetString(RewardedAdManager.CONST_NEXTADWATCHTIME), out _));
        }
        // Moves the device clock while no run is alive. Of 300 s, about 1 s passed before the
        // restart and 120 s pass here, and the new run adds another, leaving roughly 178 s or
        // 00:02:58.
        device.Now = device.Now.AddMinutes(2);
        using (var run = device.Run())
        {
            UseAds();
            ad = MakeButton();
            run.RunSeconds(1);
            Assert.StartsWith("00:02:5", ad.RewardText!.Text);
            Assert.False(ad.AdIconButton!.Interactable);
            // Less than 180 s remain, so this wait outlasts the rest and the button offers the
            // reward again.
            run.RunSeconds(180);
            Assert.Equal("500", ad.RewardText.Text);
            Assert.True(ad.AdIconButton.Interactable);
        }
    }

    private static RewardedAdManager MakeButton()
    {
        // Call this only inside a run, since it needs the current host, and the UI system must
        // exist before a canvas is created.
        Dicemoor.Engine.UI.UiSystem.Ensure(EngineHost.Current);
        var canvas = Dicemoor.Engine.UI.Ui.CreateCanvas("Lobby", 0);
        return RewardAdsLook.BuildLobby(canvas, Dicemoor.Engine.UI.Ui.Create(canvas, "HomePage").Stretch()).Ad;
    }
}
