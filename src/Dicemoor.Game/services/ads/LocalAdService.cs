/*
 * Plays the part of the rewarded-video service with a local card and stored daily counts. Init
 * announces completion and schedules a load; the load sets ready, which lets ShowRewardedVideo put
 * up a LocalAdCard. When the card ends, its callback announces the reward and schedules the next
 * load, so the cycle repeats. Interstitial and banner calls have nothing to show.
 */
using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

/// <summary>
/// The ad stand-in on a machine without an ad network. A "video" is a short on-screen card with a
/// countdown; when it ends the placement's reward is announced. A video is ready a moment after
/// start-up and after each show; placements are capped per UTC day by the settings, counted in stored settings.
/// </summary>
public sealed class LocalAdService : IAdMediationService
{
    public const string CapKeyPrefix = "AdCap_";

    private readonly AdSettings settings;
    /// <summary>
    /// ready means a load has finished and not been used up; showing spans the time from the card's
    /// start to its callback.
    /// </summary>
    private bool ready, showing;

    public LocalAdService(AdSettings settings) => this.settings = settings;

    public bool IsInitialized { get; private set; }
    public string UserId { get; private set; } = "";

    public event Action? InitializationCompleted;
    public event Action<string, string, int>? RewardedVideoRewarded;
    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action<int, string>? RewardedVideoLoadFailed;
    public event Action? InterstitialClosed;

    public void Init(string appKey, string userId)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        UserId = userId;
        InitializationCompleted?.Invoke();
        ScheduleLoad();
    }

    public bool IsRewardedVideoAvailable() => IsInitialized && ready && !showing;

    public bool IsRewardedVideoPlacementCapped(string placementName)
    {
        var p = settings.Find(placementName);
        // An unknown placement counts as capped, so a caller that asks first does not offer it.
        if (p == null) return true;
        return p.capPerDay > 0 && ShownToday(placementName) >= p.capPerDay;
    }

    public void ShowRewardedVideo(string placementName)
    {
        if (!IsRewardedVideoAvailable()) return;
        var p = settings.Find(placementName);
        if (p == null)
        {
            RewardedVideoLoadFailed?.Invoke(510, "Unknown placement " + placementName);
            return;
        }
        showing = true;
        ready = false;
        RewardedVideoAvailabilityChanged?.Invoke(false);
        // Counted at the start, so a run that ends while the card is up has still used one of the
        // day's videos.
        CountShow(placementName);
        LocalAdCard.Show(p.OfferText, settings.videoSeconds, () =>
        {
            // Cleared before the reward is announced, but ready stays false until the next load,
            // so a reward handler cannot start another video at once.
            showing = false;
            RewardedVideoRewarded?.Invoke(p.name, p.rewardName, p.rewardAmount);
            ScheduleLoad();
        });
    }

    public (string RewardName, int RewardAmount)? GetPlacementInfo(string placementName) =>
        settings.Find(placementName) is { } p ? (p.rewardName, p.rewardAmount) : null;

    public bool IsInterstitialReady() => false;
    public bool IsInterstitialPlacementCapped(string placementName) => true;
    public void LoadInterstitial() { }
    /// <summary>
    /// Reports closure immediately, so a caller waiting for it carries on.
    /// </summary>
    public void ShowInterstitial(string placementName) => InterstitialClosed?.Invoke();
    public void LoadBanner(string placementName) { }
    public void ShowBanner() { }
    public void HideBanner() { }
    public void DestroyBanner() { }
    public void OnApplicationPause(bool paused) { }

    /// <summary>
    /// The floor of 0.01 seconds keeps the delay positive even when loadSeconds is zero or
    /// negative.
    /// </summary>
    private void ScheduleLoad() => EngineHost.Current.Invokes.ScheduleUnscaled(() =>
    {
        if (ready) return;
        ready = true;
        RewardedVideoAvailabilityChanged?.Invoke(true);
    }, Math.Max(0.01f, settings.loadSeconds));

    private static string Today => TrustedClock.Current.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static int ShownToday(string placement)
    {
        string stored = PlayerPrefs.GetString(CapKeyPrefix + placement, "");
        int bar = stored.IndexOf('|');
        // The stored text is "day|count". Another day's entry reads as 0, which restarts the cap
        // at UTC midnight without a reset step; a count that does not parse also reads as 0.
        if (bar < 0 || stored[..bar] != Today) return 0;
        return int.TryParse(stored[(bar + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
    }

    /// <summary>
    /// Overwrites the single entry per placement: after an earlier day's count of 5, the first show
    /// today stores 1, the next 2.
    /// </summary>
    private static void CountShow(string placement) =>
        PlayerPrefs.SetString(CapKeyPrefix + placement, Today + "|" + (ShownToday(placement) + 1).ToString(CultureInfo.InvariantCulture));
}
