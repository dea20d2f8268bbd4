/*
 * Passes events, revenue and push tokens to the attribution service. Start launches a coroutine
 * that checks each frame whether MobileAnalyticsHandler is ready, and starts the attribution
 * service without waiting for it. Once ready, the coroutine attaches OnTokenReceived to the mobile
 * service, and from then on each token goes through SendUninstallEvent to the attribution service.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;

/// <summary>
/// The install-attribution outlet: started on its first frame, it then takes events and, once the
/// mobile service is ready, push tokens for uninstall tracking. Nothing is held before it is ready.
/// The service is the host's <see cref="IAttributionService"/>, else the local stand-in.
/// </summary>
public class VTAttributionManager : Component
{
    private static readonly HostLocal<HostSlot<VTAttributionManager>> slot = new(() => new HostSlot<VTAttributionManager>());

    public bool isAttributionInitialized;
    /// <summary>
    /// True once the coroutine has attached the token handler; it tells OnDestroy whether there is
    /// anything to detach.
    /// </summary>
    private bool listening;

    public static VTAttributionManager Instance => PersistentService.Resolve(slot, "VTAttributionManager");

    public static IAttributionService Service
    {
        get
        {
            var services = EngineHost.Current.Services;
            if (services.TryGet<IAttributionService>() is { } s) return s;
            var made = new LocalAttributionService();
            services.Set<IAttributionService>(made);
            return made;
        }
    }

    protected override void Awake() => PersistentService.Claim(slot, this);

    protected override void Start()
    {
        StartCoroutine(MobileAnalyticsOnTokenReceived());
        InitSDK();
    }

    protected override void OnDestroy()
    {
        // Destroyed while still waiting, the component has attached nothing and leaves the mobile
        // service alone. Otherwise it must detach, or the service would keep calling it.
        if (listening) MobileAnalyticsHandler.Service.TokenReceived -= OnTokenReceived;
        PersistentService.Release(slot, this);
    }

    private IEnumerator MobileAnalyticsOnTokenReceived()
    {
        Log.Info("Attribution: waiting for mobile analytics");
        while (!MobileAnalyticsHandler.Instance.isMobileAnalyticsInitialized) yield return null;
        // The handler hears only tokens delivered after this point; those raised earlier are not
        // replayed by the event.
        MobileAnalyticsHandler.Service.TokenReceived += OnTokenReceived;
        listening = true;
        Log.Info("Attribution: listening for push tokens");
    }

    public void InitSDK()
    {
        Service.Start();
        // Set as soon as the service's Start returns, as that call gives no task or result to wait
        // for.
        isAttributionInitialized = true;
    }

    public void SendEventWithArgs(string eventName, Dictionary<string, object> attributes)
    {
        Log.Info("Attribution event " + eventName);
        Service.SendEvent(eventName, attributes);
    }

    public void OnTokenReceived(string sender, string token)
    {
        Log.Info("Attribution: received a push registration token");
        SendUninstallEvent(token);
    }

    public void SendUninstallEvent(string pushToken)
    {
        Service.SetUninstallToken(pushToken);
        Log.Info("Attribution: token handed over for uninstall tracking");
    }

    public void SetCustomUserId() => Service.SetCustomUserId(DeviceInfo.Current.DeviceId);

    public void SendEvent(string eventName) => Service.SendEvent("Test Event", new Dictionary<string, object>());

    public void SendRevenue(string eventName, string currency, double amount) => Service.SendRevenue(eventName, currency, amount);

    public void OnAttributionLinkResolved(Dictionary<string, string> linkParameters) { }
}
