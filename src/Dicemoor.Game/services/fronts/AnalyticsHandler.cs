using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;

/// <summary>
/// The older analytics front: sends one event straight to the mobile outlet, the maker's client and the
/// attribution outlet, without held lists or a session gate. Reached from the analytics tester's debug button.
/// </summary>
public class AnalyticsHandler : Component
{
    public enum EventType
    {
        APP_LOAD = 0, FIRST_LAUNCH = 1, GAMELAUNCH = 2, DEVICE_DETAILS = 3, PRIVACY_POLICY_ACCEPT = 4,
        SPLASH_SCREEN_LOADING = 5, HOME_SCREEN_LAUNCH = 6, SELECT_MODE = 7, SELECT_MATCH_PLAY = 8, SELECT_GARDEN_MAP = 9,
    }

    public const int Slots = 21;

    private static readonly HostLocal<HostSlot<AnalyticsHandler>> slot = new(() => new HostSlot<AnalyticsHandler>());

    public string deviceDetails = "";
    public string deviceId = "";

    /// <summary>The shared front; found in the scenes or made on first read.</summary>
    public static AnalyticsHandler instance => PersistentService.Resolve(slot, "AnalyticsHandler");

    protected override void Awake() => PersistentService.Claim(slot, this);

    protected override void Start()
    {
        var device = DeviceInfo.Current;
        deviceDetails = device.DeviceModel + "|" + device.OperatingSystem + "|" + device.SystemMemorySizeMB.ToString(CultureInfo.InvariantCulture);
        deviceId = device.DeviceId;
    }

    protected override void OnDestroy() => PersistentService.Release(slot, this);

    public void LogEvent(EventType eventType, params string[] parameters)
    {
        try
        {
            var slots = AddValueAtFirstIndex(eventType, parameters ?? Array.Empty<string>());
            for (int i = 0; i < slots.Length; i++)
            {
                // The device id of slot 20 reaches the log only behind the developer switch.
                string shown = i == 20 && !VelaX.VelaLog.LogPrivateData ? "***" : slots[i];
                Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=#ffff80> {0} </color>", string.Format(CultureInfo.InvariantCulture, "[index{0} : {1}]", i, shown)));
            }
            SendEvent(slots);
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or InvalidOperationException)
        {
            Log.Error("Analytics Event Exception " + e.Message);
        }
    }

    /// <summary>A 21-slot array: the member name in slot 0, the texts from slot 1, slot 19 the environment, slot 20 the device id.</summary>
    public static string[] AddValueAtFirstIndex(EventType eventType, string[] parameters)
    {
        if (parameters.Length > Slots - 1) throw new ArgumentException("An event takes at most 20 texts.");
        var slots = new string[Slots];
        slots[0] = eventType.ToString();
        for (int i = 0; i < parameters.Length; i++) slots[i + 1] = parameters[i];
        slots[19] = VelaX.VelaXSetting.EnvironmentName;
        slots[20] = DeviceInfo.Current.DeviceId;
        return slots;
    }

    public void SendEvent(string[] parameters)
    {
        // Nothing is recorded until the player has answered the consent panel, as for the facade.
        if (!GdprPanel.ConsentGiven) return;
        var texts = new Dictionary<string, string> { ["Event_Name"] = parameters[0] ?? "" };
        for (int i = 1; i < parameters.Length; i++) texts["param" + i.ToString(CultureInfo.InvariantCulture)] = parameters[i] ?? "";
        MobileAnalyticsHandler.Instance.SendEvent(parameters[0] ?? "", texts);
        if (VelaX.VelaLog.LogPrivateData) AnalyticsEvent.Instance.PrintEventData(texts);
        VelaX.VelaAnalytics.Instance.LogEvent(parameters, result =>
        {
            // The result repeats the identifiers: the log names the event unless the developer switch allows more.
            string message = VelaX.VelaLog.LogPrivateData ? result.message : parameters[0] ?? "";
            Log.Info("ANALYTICS -> " + message);
            Log.Info("<color=#80ff80>VelaX Event: " + message + "</color>");
        });
        var attribution = VTAttributionManager.Instance;
        if (!attribution.isAttributionInitialized) return;
        var values = new Dictionary<string, object>();
        foreach (var (k, v) in texts) values[k] = v;
        attribution.SendEventWithArgs(parameters[0] ?? "", values);
    }

    public bool IsMobileAnalyticsActive() => true;
    public bool IsVelaAnalyticsActive() => true;

    public static string[] GetStringArray(int count) => Enumerable.Repeat("", Math.Max(0, count)).ToArray();
}
