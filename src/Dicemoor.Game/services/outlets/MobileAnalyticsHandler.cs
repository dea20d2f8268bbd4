/*
 * Takes mobile analytics from start-up to a ready state and passes events on to the service. Start
 * settles the user id, then Init launches a coroutine that waits for the availability check. Only
 * the "Available" answer leads on to InitializeMobileAnalytics, which raises the ready flag and
 * callback, attaches the push handlers and subscribes the topic. VTAttributionManager polls that
 * flag before it listens for tokens. The send methods go straight to Service and do not look at
 * the flag.
 */
using System.Collections;
using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;
using V.Core;

/// <summary>
/// The mobile analytics and push-messaging outlet: readiness check on the first frame, a stored
/// pseudonymous user id, the "PushEvent" topic and the last push token in stored settings.
/// The service is the host's <see cref="IMobileAnalyticsService"/>, else the local stand-in.
/// </summary>
public partial class MobileAnalyticsHandler : Component
{
    public const string UserIdKey = "MobileAnalyticsUserID";
    public const string PushTokenKey = "pushToken";

    private static readonly HostLocal<HostSlot<MobileAnalyticsHandler>> slot = new(() => new HostSlot<MobileAnalyticsHandler>());
    /// <summary>
    /// Held in a static slot and not on the component, so the text can be read without a handler
    /// and outlasts a destroyed one.
    /// </summary>
    private static readonly HostLocal<HostSlot<string>> lastNotification = new(() => new HostSlot<string> { Value = "" });

    public bool isMobileAnalyticsInitialized;
    public Action? MobileAnalyticsInitialized;
    public string? dependencyStatus;
    public bool isDependencyResolved;
    public string topic = "PushEvent";
    /// <summary>
    /// checking is true while an availability check is pending; subscribed records that the push
    /// handlers were attached, which OnDestroy needs to know.
    /// </summary>
    private bool checking, subscribed;

    public static MobileAnalyticsHandler Instance => PersistentService.Resolve(slot, "MobileAnalyticsHandler");

    /// <summary>Body of the last received push notification.</summary>
    public static string notificationMsg { get => lastNotification.Value.Value ?? ""; set => lastNotification.Value.Value = value; }

    public static IMobileAnalyticsService Service
    {
        get
        {
            var services = EngineHost.Current.Services;
            if (services.TryGet<IMobileAnalyticsService>() is { } s) return s;
            var made = new LocalMobileAnalyticsService();
            services.Set<IMobileAnalyticsService>(made);
            return made;
        }
    }

    protected override void Awake() => PersistentService.Claim(slot, this);

    protected override void Start()
    {
        string id = PlayerPrefs.GetString(UserIdKey, "");
        // With no stored id, a random GUID is made in the hyphenated 36-character form and saved;
        // later starts read the same one back.
        if (id.Length == 0)
        {
            id = Guid.NewGuid().ToString("D");
            PlayerPrefs.SetString(UserIdKey, id);
        }
        // The id is set before Init so that the service has it ahead of the session property and
        // topic calls.
        Service.SetUserId(id);
        Init();
    }

    protected override void OnDestroy()
    {
        // The service belongs to the host and can outlive this component, so without detaching it
        // would go on calling a destroyed handler.
        if (subscribed)
        {
            Service.MessageReceived -= OnMessageReceived;
            Service.TokenReceived -= OnTokenReceived;
        }
        PersistentService.Release(slot, this);
    }

    public void Init()
    {
        // Does nothing while a check is pending or after one has succeeded. After a failed check
        // both flags are false, so another call tries again.
        if (isDependencyResolved || checking) return;
        Log.Info("Mobile analytics: initialisation starts");
        checking = true;
        StartCoroutine(CheckDependencies(Service.CheckAvailability()));
    }

    private IEnumerator CheckDependencies(Task<string> check)
    {
        if (!check.IsCompleted) yield return new WaitUntil(() => check.IsCompleted);
        checking = false;
        // Result would throw for a faulted or cancelled task, so those are recorded as "Failed"
        // and take the same exit as an unavailable service.
        dependencyStatus = check.IsCompletedSuccessfully ? check.Result : "Failed";
        if (dependencyStatus != PushMessage.AvailableStatus)
        {
            Log.Info("Could not resolve all mobile analytics dependencies: " + dependencyStatus);
            yield break;
        }
        Log.Info("Mobile analytics dependencies resolved");
        isDependencyResolved = true;
        InitializeMobileAnalytics();
    }

    public void InitializeMobileAnalytics()
    {
        // Fourteen digits from year to second, so a time of 14:07:09 ends the text with 140709.
        // The invariant culture keeps the device's own calendar out of it.
        string now = Clock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var service = Service;
        service.SetUserProperty("sessionid_continue", now);
        isMobileAnalyticsInitialized = true;
        // The ready flag is already true when callbacks run, but the push handlers are attached
        // only after they return.
        MobileAnalyticsInitialized?.Invoke();
        Log.Info("Mobile analytics is ready");
        // Both handlers are attached before the topic is requested, so a message that follows the
        // subscription finds a listener.
        service.MessageReceived += OnMessageReceived;
        service.TokenReceived += OnTokenReceived;
        subscribed = true;
        Report(service.SubscribeTopic(topic), "SubscribeAsync");
        Report(service.RequestPermission(), "RequestPermissionAsync");
    }

    /// <summary>Logs one event with the dictionary's entries as text parameters, in order.</summary>
    public void SendEvent(string eventName, Dictionary<string, string> dict) => Service.LogEvent(eventName, dict.ToList());

    /// <summary>Logs one event with these text parameters, in order; the service keeps the list as it is.</summary>
    public void SendEvent(string eventName, List<KeyValuePair<string, string>> parameters) => Service.LogEvent(eventName, parameters);

    /// <summary>
    /// Sets a user property of that name, where the dictionary and list overloads log an event.
    /// </summary>
    public void SendEvent(string eventName, string value) => Service.SetUserProperty(eventName, value);

    /// <summary>
    /// Invariant formatting keeps a negative number's minus sign the same whatever the device's
    /// language.
    /// </summary>
    public void SendEvent(string eventName, Dictionary<string, int> dict) =>
        Service.LogEvent(eventName, dict.Select(p => KeyValuePair.Create(p.Key, p.Value.ToString(CultureInfo.InvariantCulture))).ToList());

    /// <summary>
    /// A null value becomes "", and 2.5 becomes "2.5" even on a device that writes a decimal comma.
    /// </summary>
    public void SendEvent(string eventName, Dictionary<string, object> dict) =>
        Service.LogEvent(eventName, dict.Select(p => KeyValuePair.Create(p.Key, Convert.ToString(p.Value, CultureInfo.InvariantCulture) ?? "")).ToList());

    public void AnalyticsEvent(string aEventName) => Service.LogEvent(aEventName, Array.Empty<KeyValuePair<string, string>>());
}
