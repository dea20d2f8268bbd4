/*
 * Pings an address repeatedly, keeps an online status and a speed class, and tells listeners when
 * they change. Awake takes address, latency cap and interval from VelaXSetting, but checking
 * begins only with StartRecursiveNetworkCheck. That starts the StartPing routine, which races a
 * ping against the delayed TimeOut call and passes the result to ChangeNetworkSpeed and
 * ChangeNetworkStatus. The m_recursiveCheck flag keeps the loop going and also gates the change
 * events. The instance and its listeners sit in a State held per host.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;

namespace VelaX;

/// <summary>Second ping monitor, configured from the backend settings, that also sorts answers into speed classes.</summary>
public sealed class InternetCheckManager : Component
{
    private sealed class State
    {
        public InternetCheckManager? Instance;
        public Action<bool, eInternetStatus>? OnNetworkStateChange;
        public Action<bool, eInternetSpeed>? OnNetworkSpeedChange;
        public Action? OnTimeOut;
    }

    private static readonly HostLocal<State> state = new(() => new State());

    /// <summary>
    /// Using += reads the delegate, combines it and writes it back through the state, so listeners
    /// add up; a plain assignment replaces those already there.
    /// </summary>
    public static Action<bool, eInternetStatus>? OnNetworkStateChange { get => state.Value.OnNetworkStateChange; set => state.Value.OnNetworkStateChange = value; }
    public static Action<bool, eInternetSpeed>? OnNetworkSpeedChange { get => state.Value.OnNetworkSpeedChange; set => state.Value.OnNetworkSpeedChange = value; }
    public static Action? OnTimeOut { get => state.Value.OnTimeOut; set => state.Value.OnTimeOut = value; }

    public string m_pingIpAddress = "";
    public float m_activePingInterval = 5;
    public float m_defaultPingInterval = 5;
    public float m_latencyCap = 0.5f;
    public float m_timeOutInterval = 1;
    private bool m_isTimeOut;
    private bool m_recursiveCheck;
    public float m_responceTime;
    private Routine? m_networkCoroutine;
    private eInternetStatus m_currentStatus = eInternetStatus.NONE;
    private eInternetSpeed m_currentSpeed = eInternetSpeed.NONE;

    public static InternetCheckManager Instance
    {
        get
        {
            var s = state.Value;
            // The pattern rejects both null and a destroyed component, so a dead instance is
            // replaced. A component already in the scene is adopted before a new object is made.
            if (s.Instance is { IsDestroyed: false } held) return held;
            s.Instance = FindObjectOfType<InternetCheckManager>() ?? new GameObject("InternetCheckManager").AddComponent<InternetCheckManager>();
            DontDestroyOnLoad(s.Instance.GameObject);
            return s.Instance;
        }
    }

    public eInternetStatus CurrentStatus => m_currentStatus;
    public eInternetSpeed CurrentSpeed => m_currentSpeed;

    protected override void Awake()
    {
        var s = state.Value;
        // A second copy destroys its own object and returns before it can replace the live
        // instance.
        if (s.Instance is { IsDestroyed: false } other && !ReferenceEquals(other, this)) { Destroy(GameObject); return; }
        s.Instance = this;
        var settings = VelaXSetting.Instance;
        Initialize(settings.PingIpAddress, settings.PingLatency, settings.PingInterval);
        DontDestroyOnLoad(GameObject);
    }

    public void Initialize(string a_pingAddress, float a_latencyCap, float a_interval)
    {
        // Only forgets the routine and does not stop it, so a caller with a check in progress must
        // keep the reference, as StartRecursiveNetworkCheck does.
        m_networkCoroutine = null;
        m_pingIpAddress = a_pingAddress ?? "";
        m_latencyCap = a_latencyCap;
        m_defaultPingInterval = a_interval;
        m_activePingInterval = a_interval;
        ValidateLatancyCap();
    }

    /// <summary>
    /// Derives the cap as nine tenths of the interval: an interval of 5 s gives a cap of 4.5 s.
    /// </summary>
    public void InitializeDefault(string a_pingAddress, float a_interval) => Initialize(a_pingAddress, 0.9f * a_interval, a_interval);

    public void ValidateLatancyCap()
    {
        // Keeps the cap below the ping interval. With both at 5 s the cap becomes 4.9 s, while a
        // cap of 4.5 s stays as it is.
        if (m_latencyCap >= m_activePingInterval) m_latencyCap = m_activePingInterval - 0.1f;
        if (VelaXSetting.EnableLog) Log.Info("m_latencyCap:- " + m_latencyCap);
    }

    public void StartRecursiveNetworkCheck(float a_customPingInterval = 0)
    {
        if (string.IsNullOrEmpty(m_pingIpAddress))
        {
            if (VelaXSetting.EnableLog) Log.Error("Please Configure Network Data");
            return;
        }
        // A restart with a new interval replaces the running check instead of starting a second one.
        var running = m_networkCoroutine;
        // Zero or a negative value keeps the configured interval and cap. A positive one replaces
        // both, for example 10 gives an interval of 10 s and a cap of 9 s.
        if (a_customPingInterval > 0) Initialize(m_pingIpAddress, 0.9f * a_customPingInterval, a_customPingInterval);
        // Puts back the reference that Initialize cleared; without it the test below would see no
        // routine and start a second one beside the first. The running loop uses the new interval
        // from its next wait on.
        m_networkCoroutine = running;
        m_activePingInterval = m_defaultPingInterval;
        ValidateLatancyCap();
        m_recursiveCheck = true;
        if (m_networkCoroutine == null || m_networkCoroutine.IsDone) m_networkCoroutine = StartCoroutine(StartPing());
    }

    public void StopRecursiveNetworkCheck()
    {
        // The flag is cleared as well as the routine stopped, because IsInternetAvailable reads
        // it. The last status and speed are kept, so a later start compares its first result with
        // them.
        m_recursiveCheck = false;
        if (m_networkCoroutine != null) { StopCoroutine(m_networkCoroutine); m_networkCoroutine = null; }
    }

    public IEnumerator StartPing()
    {
        while (m_recursiveCheck)
        {
            if (!IsNetworkAvailable())
            {
                CancelTimeOut();
                ChangeNetworkStatus(eInternetStatus.OFFLINE);
            }
            else
            {
                var ping = PingProbe.Current.Start(m_pingIpAddress);
                double start = Time.RealtimeSinceStartup;
                // Removes a time-out left from an earlier round before arming a new one, so that
                // an old call cannot end this ping early.
                CancelTimeOut();
                Invoke(TimeOut, m_timeOutInterval);
                m_isTimeOut = false;
                while (!ping.IsDone && !m_isTimeOut) yield return null;
                m_responceTime = (float)(Time.RealtimeSinceStartup - start);
                CancelTimeOut();
                // The time-out wins if both happen before the loop looks again: an answer seen
                // together with m_isTimeOut still counts as offline, and the speed class is left
                // alone.
                if (m_isTimeOut) ChangeNetworkStatus(eInternetStatus.OFFLINE);
                else
                {
                    // The limits are shares of the cap. With a cap of 0.5 s, an answer under 0.15
                    // s is HIGH, under 0.3 s MEDIUM and under 0.45 s LOW. A slower answer keeps
                    // the previous class but still counts as online.
                    if (m_responceTime < 0.3f * m_latencyCap) ChangeNetworkSpeed(eInternetSpeed.HIGH);
                    else if (m_responceTime < 0.6f * m_latencyCap) ChangeNetworkSpeed(eInternetSpeed.MEDIUM);
                    else if (m_responceTime < 0.9f * m_latencyCap) ChangeNetworkSpeed(eInternetSpeed.LOW);
                    ChangeNetworkStatus(eInternetStatus.ONLINE);
                }
            }
            // The wait starts after the result, so rounds are spaced by the interval plus the
            // answer time: 5 s and a 0.2 s answer put about 5.2 s between two pings.
            yield return new WaitForSecondsRealtime(m_activePingInterval);
        }
        m_networkCoroutine = null;
    }

    public void TimeOut()
    {
        m_isTimeOut = true;
        OnTimeOut?.Invoke();
    }

    public void CancelTimeOut() => CancelInvoke(TimeOut);

    public static bool IsNetworkAvailable() => Application.InternetReachability != NetworkReachability.NotReachable;

    public bool IsOnline() => IsNetworkAvailable() && m_currentStatus == eInternetStatus.ONLINE;

    /// <summary>
    /// While checks run, the last ping must have succeeded too. When they are stopped the stored
    /// status may be old, so the platform's reachability alone decides.
    /// </summary>
    public bool IsInternetAvailable() => m_recursiveCheck ? IsOnline() : IsNetworkAvailable();

    public void ChangeNetworkStatus(eInternetStatus newStatus)
    {
        if (VelaXSetting.EnableLog) Log.Info("Network status " + newStatus);
        // The first result is stored without an event, so listeners hear only of later changes.
        // For example NONE, ONLINE, ONLINE, OFFLINE raises one event, for the final step.
        if (m_currentStatus == eInternetStatus.NONE) { m_currentStatus = newStatus; return; }
        if (m_currentStatus == eInternetStatus.OFFLINE && newStatus == eInternetStatus.ONLINE)
        {
            m_currentStatus = newStatus;
            if (m_recursiveCheck) OnNetworkStateChange?.Invoke(true, eInternetStatus.ONLINE);
        }
        else if (m_currentStatus == eInternetStatus.ONLINE && newStatus == eInternetStatus.OFFLINE)
        {
            m_currentStatus = newStatus;
            if (m_recursiveCheck) OnNetworkStateChange?.Invoke(false, eInternetStatus.OFFLINE);
        }
    }

    public void ChangeNetworkSpeed(eInternetSpeed newSpeed)
    {
        Log.Error("Network speed " + newSpeed);
        var previous = m_currentSpeed;
        m_currentSpeed = newSpeed;
        // Unlike the status, the first speed class does raise the event, since it differs from
        // NONE. The field is set beforehand, so a handler reading CurrentSpeed sees the new class.
        if (previous != newSpeed && m_recursiveCheck) OnNetworkSpeedChange?.Invoke(false, newSpeed);
    }
}
