namespace Dicemoor.Engine.Platform;

/// <summary>
/// Reachability found by a probe run off the main thread every <see cref="PollSeconds"/> real
/// seconds, counted on a monotonic clock rather than the frame clock: a headless host steps frames as fast as
/// it can, and its frame seconds are not the machine's. The frame tick only starts probes and picks up
/// finished ones, so it never waits.
/// "Not reachable" until the first probe succeeds, and whenever one fails or times out.
/// </summary>
public sealed class PolledReachability : IReachability, IFrameSystem, IDisposable
{
    private readonly Func<CancellationToken, Task<bool>> probe;
    private readonly Func<double> seconds;
    private readonly CancellationTokenSource stopping = new();
    private Task<bool>? pending;
    private double nextPollAt;
    private volatile NetworkReachability reachability = NetworkReachability.NotReachable;

    /// <param name="probe">True when the internet answered; it should give up on its own after a short time.</param>
    /// <param name="seconds">Monotonic seconds (default: the system's stopwatch); tests pass a stepped one.</param>
    public PolledReachability(Func<CancellationToken, Task<bool>> probe, Func<double>? seconds = null)
    {
        this.probe = probe ?? throw new ArgumentNullException(nameof(probe));
        this.seconds = seconds ?? (() => System.Diagnostics.Stopwatch.GetElapsedTime(Started).TotalSeconds);
    }

    private static readonly long Started = System.Diagnostics.Stopwatch.GetTimestamp();

    /// <summary>Real seconds between two probes.</summary>
    public double PollSeconds { get; set; } = 10;

    public NetworkReachability Reachability => reachability;

    public FramePhase Phase => FramePhase.Input;

    public void Tick(FrameTime time)
    {
        if (pending != null)
        {
            if (!pending.IsCompleted) return;
            // A desktop reaches the internet through its local network.
            reachability = pending.IsCompletedSuccessfully && pending.Result
                ? NetworkReachability.ReachableViaLocalAreaNetwork
                : NetworkReachability.NotReachable;
            pending = null;
            nextPollAt = seconds() + PollSeconds;
        }
        if (seconds() >= nextPollAt && !stopping.IsCancellationRequested) pending = Start();
    }

    private Task<bool> Start()
    {
        try { return probe(stopping.Token) ?? Task.FromResult(false); }
        catch (Exception e) { return Task.FromException<bool>(e); }
    }

    public void Dispose()
    {
        stopping.Cancel();
        // Observe a late failure so it is never reported as unobserved.
        pending?.ContinueWith(t => _ = t.Exception, TaskScheduler.Default);
        pending = null;
    }
}
