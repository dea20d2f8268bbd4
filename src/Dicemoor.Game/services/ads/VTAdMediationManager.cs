using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;

/// <summary>
/// The one way to the rewarded-video service: started once per run, answers availability per
/// placement (ready and not capped), shows a video and hands each rewarded notice to the callback of
/// the latest show request, once. Failures never reach callers. The service is the host's
/// <see cref="IAdMediationService"/>, else the local stand-in over the ad settings.
/// </summary>
public class VTAdMediationManager : Component
{
    private static readonly HostLocal<HostSlot<VTAdMediationManager>> slot = new(() => new HostSlot<VTAdMediationManager>());

    public Action<RewardedVideoPlacement>? RewardedVideoResult;
    private string rewardedPlacement = "";

    /// <summary>The service's rewarded-video availability notice, forwarded once the service has started.</summary>
    public event Action<bool>? RewardedVideoAvailabilityChanged;
    private IAdMediationService? service;

    public static VTAdMediationManager Instance => PersistentService.Resolve(slot, nameof(VTAdMediationManager));

    /// <summary>The service, once started; null when its settings were missing.</summary>
    public IAdMediationService? Service => service;

    protected override void Awake()
    {
        PersistentService.Claim(slot, this);
        EngineHost.Current.FocusChanged += OnFocus;
    }

    protected override void OnDestroy()
    {
        EngineHost.Current.FocusChanged -= OnFocus;
        if (service != null)
        {
            service.InitializationCompleted -= LoadInterstitial;
            service.RewardedVideoRewarded -= OnRewarded;
            service.RewardedVideoLoadFailed -= OnLoadFailed;
            service.InterstitialClosed -= OnInterstitialClosed;
            service.RewardedVideoAvailabilityChanged -= OnAvailability;
        }
        PersistentService.Release(slot, this);
    }

    protected override void Start()
    {
        var settings = AdSettings.Load();
        if (settings == null)
        {
            Log.Warning("Ad service settings are missing: rewarded videos cannot start without an app key.");
            return;
        }
        var s = EngineHost.Current.Services.TryGet<IAdMediationService>();
        if (s == null) EngineHost.Current.Services.Set<IAdMediationService>(s = new LocalAdService(settings));
        service = s;
        s.InitializationCompleted += LoadInterstitial;
        s.RewardedVideoRewarded += OnRewarded;
        s.RewardedVideoLoadFailed += OnLoadFailed;
        s.InterstitialClosed += OnInterstitialClosed;
        s.RewardedVideoAvailabilityChanged += OnAvailability;
        s.Init(settings.appKey, DeviceInfo.Current.DeviceId);
    }

    /// <summary>True only when a video is ready and the placement is not capped.</summary>
    public bool isRewardedVideoAvailable(string placementName) =>
        service != null && service.IsRewardedVideoAvailable() && !service.IsRewardedVideoPlacementCapped(placementName);

    /// <summary>With a ready video: keeps the callback (replacing any earlier one) and shows; otherwise nothing.</summary>
    public void ShowRewardedVideo(string placementName, Action<RewardedVideoPlacement> callback)
    {
        if (service == null || !service.IsRewardedVideoAvailable()) return;
        RewardedVideoResult = callback;
        rewardedPlacement = placementName;
        service.ShowRewardedVideo(placementName);
    }

    public bool isInterstitialAvailable(string placementName) =>
        service != null && service.IsInterstitialReady() && !service.IsInterstitialPlacementCapped(placementName);

    public void ShowInterstitial(string placementName)
    {
        if (service != null && service.IsInterstitialReady()) service.ShowInterstitial(placementName);
    }

    public void LoadInterstitial() => service?.LoadInterstitial();
    public void LoadBanner(string placementName) => service?.LoadBanner(placementName);
    public void ShowBanner() => service?.ShowBanner();
    public void HideBanner() => service?.HideBanner();
    public void DestroyBanner() => service?.DestroyBanner();

    public string getRewardName(string placementName) => service?.GetPlacementInfo(placementName) is { } ? placementName : "";
    public int getRewardAmount(string placementName) => service?.GetPlacementInfo(placementName)?.RewardAmount ?? 0;

    private void OnRewarded(string placementName, string rewardName, int amount)
    {
        // One video pays once: the callback is taken before it runs, so a late or repeated notice
        // (or one for another placement) finds nothing to pay.
        var callback = RewardedVideoResult;
        if (callback == null || placementName != rewardedPlacement) return;
        RewardedVideoResult = null;
        rewardedPlacement = "";
        callback(new RewardedVideoPlacement(placementName, rewardName, amount));
    }

    private void OnAvailability(bool available) => RewardedVideoAvailabilityChanged?.Invoke(available);

    private void OnLoadFailed(int code, string description) =>
        Log.Error("<color=red>I got RewardedVideoAdLoadFailedEvent, code: " + code + ", description : " + description);

    private void OnInterstitialClosed()
    {
        Log.Info("Interstitial closed");
        LoadInterstitial();
    }

    private void OnFocus(bool focus)
    {
        Log.Info("Ad service pause: " + !focus);
        service?.OnApplicationPause(!focus);
    }
}
