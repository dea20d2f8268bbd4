using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;

namespace VelaX;

/// <summary>
/// Client of the maker's analytics service: opens one session 5 s after its first frame, posts each
/// event as a form, queues failed posts in "OfflineData{n}.bin" and replays the queue once per run.
/// </summary>
public partial class VelaAnalytics : Component, IApiFailureReporter
{
    public const string GameId = "com.dicemoor.ludo";
    public const string GameVersion = "0.1";
    public const float SessionDelaySeconds = 5f;

    public enum SESSION_CREATION_STATUS { SESSION_CREATED = 0, SESSION_NOT_CREATED = 1, NONE = 2 }

    public enum WebRequestType { SESSION = 0, EVENT = 1 }

    public sealed class InitializationStatus
    {
        public bool IsInitialized;
        public string error = "";
        public string errorMessege = "";
    }

    public sealed class Result
    {
        public bool isSuccess;
        public string message = "";
        public string json = "";
    }

    private sealed class Shared
    {
        public string SessionId = "";
        public IWebRequests? Own;
    }

    private static readonly HostLocal<HostSlot<VelaAnalytics>> slot = new(() => new HostSlot<VelaAnalytics>());
    private static readonly HostLocal<Shared> shared = new(() => new Shared());

    public string osVersion = "";
    public SESSION_CREATION_STATUS sessionStatus = SESSION_CREATION_STATUS.NONE;
    public readonly List<Action<InitializationStatus>> OnInitializationComplete = new();

    /// <summary>The client; found in the scenes or created on first read.</summary>
    public static VelaAnalytics Instance => PersistentService.Resolve(slot, "VelaAnalytics");

    /// <summary>The session id of this run: UTC "yyyyMMddHHmmss" at first use.</summary>
    public static string UniqueAnalyticssessionId
    {
        get
        {
            var s = shared.Value;
            if (s.SessionId.Length == 0) s.SessionId = Clock.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
            return s.SessionId;
        }
    }

    /// <summary>Debug lines of the client follow the backend's log switch.</summary>
    public static bool IsDebugging => VelaLog.IsDubuggingOn;

    internal static void Debug(string line)
    {
        if (IsDebugging) Log.Info(line);
    }

    /// <summary>The transport: the host's <see cref="IWebRequests"/>, else the real client when the setting allows it, else the local stand-in.</summary>
    public static IWebRequests Transport =>
        EngineHost.Current.Services.TryGet<IWebRequests>() ?? (shared.Value.Own ??=
            VelaAnalyticsSetting.Instance.serviceEnabled ? WebAccess.Http : new LocalAnalyticsService());

    protected override void Awake()
    {
        if (PersistentService.Claim(slot, this)) EngineHost.Current.Services.Set<IApiFailureReporter>(this);
        osVersion = OsVersionOf(DeviceInfo.Current.OperatingSystem);
        Debug(EngineHost.Current.Services.TryGet<DataFolder>()?.Root ?? "(no data folder)");
        GeoInfo.Instance.Init();
    }

    protected override void Start()
    {
        StartCoroutine(StartSession(SessionDelaySeconds));
        StartCoroutine(UpdateOfflineAnalyticRequest());
    }

    protected override void OnDestroy() => PersistentService.Release(slot, this);

    public void InitAnalytic(float delayInSeconds) => StartCoroutine(StartSession(delayInSeconds));

    public void CheckForOfflineEntry() => StartCoroutine(UpdateOfflineAnalyticRequest());

    /// <summary>The operating-system text without its parenthesised parts and without its last character.</summary>
    public static string OsVersionOf(string os)
    {
        string s = RemoveBetween(os ?? "", '(', ')');
        return s.Length > 0 ? s[..^1] : s;
    }

    /// <summary>Removes every shortest run from <paramref name="begin"/> to <paramref name="end"/>, both included.</summary>
    public static string RemoveBetween(string s, char begin, char end)
    {
        var sb = new System.Text.StringBuilder(s.Length);
        int i = 0;
        while (i < s.Length)
        {
            int close = s[i] == begin ? s.IndexOf(end, i + 1) : -1;
            if (close < 0) { sb.Append(s[i]); i++; }
            else i = close + 1;
        }
        return sb.ToString();
    }

    internal static string PlatformName =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : OperatingSystem.IsLinux() ? "Linux" : "Desktop";
}
