/*
 * Keeps one connectivity state and passes its changes on to static listeners. The first use of
 * Instance finds or creates the component, and Awake then sets up either the ping monitor or a
 * ReachabilityVerifier from the NetworkSetting asset. Their events arrive in OnInternetStatChange
 * or OnReachabilityStatusChanged, which translate them to InternetStatStat. Callers ask through
 * IsInternetAvailable or GetCurrentStat, while NotifyOnResponse is a separate path for failed
 * replies.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>
/// One connectivity state for the older request runner, fed by the reachability verifier or by the ping
/// monitor as "VelaX/NetworkSetting" chooses; also tells listeners about failed replies.
/// </summary>
public sealed class NetworkVerifier : Component
{
    public enum InternetStatStat { PROCESSING = 0, AVAILABLE = 1, NOT_AVAILABLE = 2, SLOW = 3, NONE = 4 }

    /// <summary>
    /// Instance and listeners are held together per host, so the static members below act on the
    /// current host's set.
    /// </summary>
    private sealed class State
    {
        public NetworkVerifier? Instance;
        public Action<InternetStatStat>? OnStatChange;
        public Action<float>? OnLatency;
        public Action<Status>? OnAPIFail;
    }

    private static readonly HostLocal<State> state = new(() => new State());

    public const float minLatencyCap = 0, maxLatencyCap = 10;
    public const int minTimeOutCap = 0, maxTimeOutCap = 20;

    public InternetStatStat currentInternetStat = InternetStatStat.PROCESSING;
    public float currentLatency;
    private float latencyCap = 10;
    private int timeOut = 20;

    public static Action<InternetStatStat>? OnStatChange { get => state.Value.OnStatChange; set => state.Value.OnStatChange = value; }
    public static Action<float>? onLatencyValueChanged { get => state.Value.OnLatency; set => state.Value.OnLatency = value; }
    public static Action<Status>? OnAPIFail { get => state.Value.OnAPIFail; set => state.Value.OnAPIFail = value; }

    public static NetworkVerifier Instance
    {
        get
        {
            var s = state.Value;
            if (s.Instance is { IsDestroyed: false } held) return held;
            s.Instance = FindObjectOfType<NetworkVerifier>() ?? new GameObject("VelaXNetworkVerifier").AddComponent<NetworkVerifier>();
            return s.Instance;
        }
    }

    public float LatencyCap => latencyCap;
    public int TimeOut => timeOut;
    /// <summary>
    /// Values outside the range are pulled to its edge rather than refused: 12 becomes 10 and -1
    /// becomes 0.
    /// </summary>
    public void SetLatencyCap(float value) => latencyCap = Math.Clamp(value, minLatencyCap, maxLatencyCap);
    public void SetTimeOut(int value) => timeOut = Math.Clamp(value, minTimeOutCap, maxTimeOutCap);

    protected override void Awake()
    {
        var s = state.Value;
        if (s.Instance is { IsDestroyed: false } other && !ReferenceEquals(other, this)) { Destroy(GameObject); return; }
        s.Instance = this;
        DontDestroyOnLoad(GameObject);
        // Comes after the duplicate check, so a second copy that destroys itself does not
        // subscribe to a checker.
        InitNetworkChecker();
    }

    private void InitNetworkChecker()
    {
        var setting = Resources.Load<NetworkSetting>(NetworkSetting.assetsPath);
        // With no asset the left side is null and the test fails, so ReachabilityVerifier is also
        // the fallback.
        if (setting?._InternetCheckPluginType == NetworkSetting.InternetCheckPluginType.VelaX)
        {
            var monitor = NetworkCheckManager.Instance;
            // Subscribed before the start so that the first result is not missed.
            // OnNetworkStateChange would not do, as it skips that result and the state would stay
            // at PROCESSING.
            monitor.OnInternetStateChange += OnInternetStatChange;
            monitor.Initialize(setting.PingAdress, setting.LatencyCap, setting.PingInterval);
            monitor.StartNetworkCheck();
            return;
        }
        var verifier = GameObject.GetComponent<ReachabilityVerifier>() ?? GameObject.AddComponent<ReachabilityVerifier>();
        verifier.OnStatusChanged += OnReachabilityStatusChanged;
        verifier.OnLatencyChanged += OnLatencyValueChanged;
        // Without an asset the verifier keeps its own timings; it is already subscribed by then,
        // so its reports still arrive.
        if (setting == null) return;
        // The casts cut off fractions, so 6.8 becomes 6 and a value under 1 becomes 0.
        verifier.TimeOut = (int)setting.TimeOutInterval;
        verifier.LatencyCap = (int)setting.LatencyCap;
        verifier.CheckPeriod = (int)setting.PingInterval;
    }

    public static bool IsInternetAvailable()
    {
        var stat = GetCurrentStat();
        VelaLog.Debug("NetworkCheckManager IsInternetAvailable " + stat);
        // Only AVAILABLE counts: SLOW gives false, and so does PROCESSING, which is the state
        // until a checker has reported.
        return Application.InternetReachability != NetworkReachability.NotReachable && stat == InternetStatStat.AVAILABLE;
    }

    /// <summary>
    /// Reading Instance may create the component and so start a checker; the answer is then
    /// PROCESSING until its first report.
    /// </summary>
    public static InternetStatStat GetCurrentStat() => Instance.currentInternetStat;

    public static void NotifyOnResponse(Status status)
    {
        // Any code but 200 counts as a failure, including other success codes such as 201.
        if (status.code != 200) OnAPIFail?.Invoke(status);
    }

    public static void Init() { }

    public void OnInternetStatChange(eInternetStatus newStatus)
    {
        VelaLog.Debug("NetworkCheckManager " + newStatus);
        // Anything but ONLINE, NONE included, becomes NOT_AVAILABLE, so the ping monitor never
        // leads to SLOW or PROCESSING.
        currentInternetStat = newStatus == eInternetStatus.ONLINE ? InternetStatStat.AVAILABLE : InternetStatStat.NOT_AVAILABLE;
        OnStatChange?.Invoke(currentInternetStat);
    }

    public void OnReachabilityStatusChanged(ReachabilityVerifier.Status newStatus)
    {
        currentInternetStat = newStatus switch
        {
            ReachabilityVerifier.Status.Slow => InternetStatStat.SLOW,
            ReachabilityVerifier.Status.Verified => InternetStatStat.AVAILABLE,
            ReachabilityVerifier.Status.PendingVerification => InternetStatStat.PROCESSING,
            _ => InternetStatStat.NOT_AVAILABLE,
        };
        // Raised for every report without comparing it to the previous state, so listeners must
        // accept the same value twice in a row.
        OnStatChange?.Invoke(currentInternetStat);
    }

    /// <summary>
    /// Subscribed only when ReachabilityVerifier is in use; under the ping monitor currentLatency
    /// is not updated from here.
    /// </summary>
    public void OnLatencyValueChanged(float latency)
    {
        currentLatency = latency;
        onLatencyValueChanged?.Invoke(latency);
    }
}
