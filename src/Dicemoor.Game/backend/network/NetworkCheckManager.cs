/*
 * Pings one address at an interval and keeps an online or offline status. Initialize sets the
 * address and timings, StartNetworkCheck starts CheckRoutine, and each round ends in
 * ChangeNetworkStatus, which stores the result and raises the events. m_userActivated remembers
 * that checks are wanted while m_recuressiveCheck says that they run, which lets a loss of focus
 * pause them and its return resume them. SampleDemo and NetworkVerifier use the same instance, so
 * settings or a stop from one affect the other.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;

namespace VelaX;

/// <summary>Ping monitor: pings an address every interval and reports online (answered under the latency cap) or offline.</summary>
public sealed class NetworkCheckManager : Component
{
    private sealed class Slot { public NetworkCheckManager? Value; }

    private static readonly HostLocal<Slot> instance = new(() => new Slot());

    public Action<bool, eInternetStatus>? OnNetworkStateChange;
    /// <summary>
    /// Also raised for the first result after NONE, which OnNetworkStateChange leaves out; a
    /// listener that must learn the initial state needs this one.
    /// </summary>
    public Action<eInternetStatus>? OnInternetStateChange;
    public string m_pingIpAddress = "1.1.1.1";
    /// <summary>Seconds between checks.</summary>
    public float m_pingInterval = 5;
    /// <summary>Answer time, seconds, below which a check counts as online.</summary>
    public float m_latencyCap = 13;
    /// <summary>Seconds after which a check is abandoned.</summary>
    public float m_timeOutInterval = 14;
    private bool m_isTimeOut;
    private bool m_recuressiveCheck;
    private bool m_userActivated;
    public float m_responceTime;
    private Routine? m_networkCoroutine;
    private eInternetStatus m_currentStatus = eInternetStatus.NONE;

    public static NetworkCheckManager Instance
    {
        get
        {
            var slot = instance.Value;
            if (slot.Value is { IsDestroyed: false } held) return held;
            slot.Value = FindObjectOfType<NetworkCheckManager>() ?? new GameObject("NetworkCheckManager").AddComponent<NetworkCheckManager>();
            return slot.Value;
        }
    }

    public eInternetStatus CurrentStatus => m_currentStatus;
    public bool IsChecking => m_recuressiveCheck;

    protected override void Awake()
    {
        var slot = instance.Value;
        // A duplicate removes its own object and leaves the registered monitor in place.
        if (slot.Value is { IsDestroyed: false } other && !ReferenceEquals(other, this)) { Destroy(GameObject); return; }
        slot.Value = this;
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>
    /// The routine reads these fields anew as it runs, so a check in progress adopts them without a
    /// restart. The time-out is not among them and keeps its own value.
    /// </summary>
    public void Initialize(string a_pingAddress, float a_latency, float a_interval)
    {
        m_pingIpAddress = a_pingAddress;
        m_latencyCap = a_latency;
        m_pingInterval = a_interval;
    }

    public void StartNetworkCheck()
    {
        m_recuressiveCheck = true;
        m_userActivated = true;
        // A repeated call only sets the flags again while a routine is alive, so two loops never
        // ping side by side.
        if (m_networkCoroutine == null || m_networkCoroutine.IsDone) m_networkCoroutine = StartCoroutine(CheckRoutine());
    }

    public void StopNetworkCheck()
    {
        m_recuressiveCheck = false;
        // Clearing this keeps a later return of focus from restarting checks that were stopped on
        // purpose.
        m_userActivated = false;
        if (m_networkCoroutine != null) { StopCoroutine(m_networkCoroutine); m_networkCoroutine = null; }
    }

    public static bool isNetworkAvailable() => Application.InternetReachability != NetworkReachability.NotReachable;

    /// <summary>
    /// Needs both the platform's reachability now and a successful last ping, so it is false until
    /// the first round has succeeded.
    /// </summary>
    public bool isInternetAvailable() => isNetworkAvailable() && m_currentStatus == eInternetStatus.ONLINE;

    protected override void OnApplicationFocus(bool focus)
    {
        if (!m_userActivated) return;
        // Losing focus pauses the checks; regaining it resumes them, since the checks are still wanted.
        if (!focus)
        {
            m_recuressiveCheck = false;
            if (m_networkCoroutine != null) { StopCoroutine(m_networkCoroutine); m_networkCoroutine = null; }
            // The routine that would have cancelled the pending time-out has just been stopped, so
            // it is cancelled here; otherwise it could still fire while the checks are paused.
            CancelTimeOutIncike();
        }
        else StartNetworkCheck();
    }

    private IEnumerator CheckRoutine()
    {
        while (m_recuressiveCheck)
        {
            // Without a network no ping is sent, and the round is reported offline at once instead
            // of waiting for the time-out.
            if (!isNetworkAvailable())
            {
                CancelTimeOutIncike();
                ChangeNetworkStatus(eInternetStatus.OFFLINE);
            }
            else
            {
                Log.Info("NetworkCheckManager " + m_pingIpAddress);
                var ping = PingProbe.Current.Start(m_pingIpAddress);
                double start = Time.RealtimeSinceStartup;
                CancelTimeOutIncike();
                Invoke(TimeOut, m_timeOutInterval);
                // The flag may still be true from an earlier round that timed out; left so, the
                // loop below would end at once and report offline.
                m_isTimeOut = false;
                while (!ping.IsDone && !m_isTimeOut) yield return null;
                m_responceTime = (float)(Time.RealtimeSinceStartup - start);
                CancelTimeOutIncike();
                // An answer must beat both limits. With a cap of 13 s and a time-out of 14 s, an
                // answer after 0.2 s is online, while one after 13.5 s arrives in time yet counts
                // as offline.
                ChangeNetworkStatus(!m_isTimeOut && m_responceTime < m_latencyCap ? eInternetStatus.ONLINE : eInternetStatus.OFFLINE);
            }
            yield return new WaitForSecondsRealtime(m_pingInterval);
        }
        // Reached when the loop itself sees the flag cleared. Stopping the routine from outside
        // skips this line, so those callers clear the field themselves.
        m_networkCoroutine = null;
    }

    public void ChangeNetworkStatus(eInternetStatus newStatus)
    {
        // Raised before the field changes, so a handler must use its argument: CurrentStatus still
        // holds the old value here. The event below comes after the change.
        if (newStatus != m_currentStatus) OnInternetStateChange?.Invoke(newStatus);
        switch (m_currentStatus)
        {
            case eInternetStatus.OFFLINE when newStatus == eInternetStatus.ONLINE:
                m_currentStatus = eInternetStatus.ONLINE;
                OnNetworkStateChange?.Invoke(true, eInternetStatus.ONLINE);
                break;
            case eInternetStatus.ONLINE when newStatus == eInternetStatus.OFFLINE:
                m_currentStatus = eInternetStatus.OFFLINE;
                OnNetworkStateChange?.Invoke(false, eInternetStatus.OFFLINE);
                break;
            // The first result is only stored. Starting from NONE, ONLINE then OFFLINE raises
            // OnInternetStateChange twice but OnNetworkStateChange once.
            case eInternetStatus.NONE:
                m_currentStatus = newStatus;
                break;
        }
    }

    public void TimeOut()
    {
        Log.Error("Time Out");
        m_isTimeOut = true;
    }

    public void CancelTimeOutIncike() => CancelInvoke(TimeOut);
}
