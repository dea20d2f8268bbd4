using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>
/// The platform's reachability verifier: checks every period and reports its six states. On the desktop
/// it follows the engine's internet reachability (verified or offline) and reports no latency.
/// </summary>
public sealed class ReachabilityVerifier : Component
{
    public enum Status { Offline, PendingVerification, Error, Mismatch, Verified, Slow }

    public event Action<Status>? OnStatusChanged;
    public event Action<float>? OnLatencyChanged;

    /// <summary>Seconds between checks.</summary>
    public int CheckPeriod { get; set; } = 6;
    /// <summary>Seconds a verification may take.</summary>
    public int TimeOut { get; set; } = 10;
    /// <summary>Latency, seconds, above which a verified connection counts as slow.</summary>
    public int LatencyCap { get; set; } = 10;
    public Status Current { get; private set; } = Status.PendingVerification;

    private float nextCheck;

    protected override void Update()
    {
        if (Time.RealtimeSinceStartup < nextCheck) return;
        nextCheck = (float)Time.RealtimeSinceStartup + Math.Max(1, CheckPeriod);
        var found = Application.InternetReachability == NetworkReachability.NotReachable ? Status.Offline : Status.Verified;
        if (found == Current) return;
        Current = found;
        OnStatusChanged?.Invoke(found);
        OnLatencyChanged?.Invoke(0f);
    }
}
