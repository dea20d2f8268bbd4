/// <summary>
/// The rewarded-video ad mediation service as the game uses it. Notices arrive on the main loop.
/// Interstitial and banner calls exist for completeness; the game does not call them.
/// </summary>
public interface IAdMediationService
{
    bool IsInitialized { get; }
    void Init(string appKey, string userId);
    bool IsRewardedVideoAvailable();
    bool IsRewardedVideoPlacementCapped(string placementName);
    void ShowRewardedVideo(string placementName);
    /// <summary>The placement's reward name and amount; null for an unknown placement.</summary>
    (string RewardName, int RewardAmount)? GetPlacementInfo(string placementName);
    bool IsInterstitialReady();
    bool IsInterstitialPlacementCapped(string placementName);
    void LoadInterstitial();
    void ShowInterstitial(string placementName);
    void LoadBanner(string placementName);
    void ShowBanner();
    void HideBanner();
    void DestroyBanner();
    void OnApplicationPause(bool paused);

    event Action? InitializationCompleted;
    event Action<string, string, int>? RewardedVideoRewarded;
    event Action<bool>? RewardedVideoAvailabilityChanged;
    event Action<int, string>? RewardedVideoLoadFailed;
    event Action? InterstitialClosed;
}
