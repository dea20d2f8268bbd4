namespace Dicemoor.Engine.Routines;

/// <summary>Timed calls: after a delay, repeating, scaled or unscaled. A due call never runs synchronously.</summary>
public sealed class InvokeScheduler
{
    private sealed class Entry
    {
        public Component? Owner;
        public Action Action = null!;
        public double Due;
        public float Repeat;
        public bool Unscaled;
        public int MinFrame;
        public bool Cancelled;
        public bool ClockFree;
    }

    private static readonly Predicate<Entry> IsCancelled = e => e.Cancelled;
    private readonly EngineHost host;
    private readonly List<Entry> entries = new();

    internal InvokeScheduler(EngineHost host) => this.host = host;

    /// <summary>
    /// Schedules a call; repeatSeconds &lt;= 0 means once. Times in seconds. A clock-free call does work that does
    /// not depend on the frame it runs in (it reads no clock and starts nothing timed): it keeps no frame of its
    /// own, and a step standing for skipped frames makes, at its end and in order, the calls those frames would have.
    /// </summary>
    public void Schedule(Component? owner, Action action, float delaySeconds, float repeatSeconds, bool unscaled, bool clockFree = false)
    {
        var t = host.Time;
        entries.Add(new Entry
        {
            Owner = owner,
            Action = action,
            Due = (unscaled ? t.RealtimeSinceStartup : t.Time) + Math.Max(0, delaySeconds),
            Repeat = repeatSeconds,
            Unscaled = unscaled,
            MinFrame = t.FrameCount + 1,
            ClockFree = clockFree,
        });
    }

    /// <summary>Calls an action after a delay in real seconds, whatever the time scale.</summary>
    public void ScheduleUnscaled(Action action, float delaySeconds) => Schedule(null, action, delaySeconds, -1, true);

    internal void Cancel(Component owner, Action action)
    {
        foreach (var e in entries) if (e.Owner == owner && e.Action == action) e.Cancelled = true;
    }

    internal void CancelAll(Component owner)
    {
        foreach (var e in entries) if (e.Owner == owner) e.Cancelled = true;
    }

    internal bool IsPending(Component owner, Action? action)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && (action == null || e.Action == action)) return true;
        return false;
    }

    internal void DropDestroyedOwners()
    {
        foreach (var e in entries) if (e.Owner != null && e.Owner.IsDestroyed) e.Cancelled = true;
    }

    /// <summary>Seconds until the next timed call is due.</summary>
    internal double SecondsUntilDue()
    {
        var t = host.Time;
        double due = double.PositiveInfinity;
        foreach (var e in entries)
            if (!e.Cancelled && !e.ClockFree) due = Math.Min(due, e.Due - (e.Unscaled ? t.RealtimeSinceStartup : t.Time));
        return due;
    }

    internal void Run()
    {
        var t = host.Time;
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Cancelled || t.FrameCount < e.MinFrame) continue;
            if (e.Owner != null && e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            if (e.ClockFree && t.FramesThisStep > 1) { CatchUp(e, t); continue; }
            double now = e.Unscaled ? t.RealtimeSinceStartup : t.Time;
            if (now < e.Due - FrameTime.DueTolerance) continue;
            if (e.Repeat > 0) { e.Due += e.Repeat; e.MinFrame = t.FrameCount + 1; }
            else e.Cancelled = true;
            try { e.Action(); }
            catch (Exception ex) { Log.Exception(ex); }
        }
        entries.RemoveAll(IsCancelled);
    }

    // Replays the frames of a long step one by one: each frame that would have made the call makes it, now.
    private static void CatchUp(Entry e, FrameTime t)
    {
        double now = e.Unscaled ? t.StepStartRealtime : t.StepStartTime;
        double frameSeconds = e.Unscaled ? t.FrameUnscaledDeltaTime : t.FrameDeltaTime;
        int firstFrame = t.FrameCount - t.FramesThisStep + 1;
        for (int k = 0; k < t.FramesThisStep && !e.Cancelled; k++)
        {
            now += frameSeconds;
            int frame = firstFrame + k;
            if (frame < e.MinFrame || now < e.Due - FrameTime.DueTolerance) continue;
            if (e.Repeat > 0) { e.Due += e.Repeat; e.MinFrame = frame + 1; }
            else e.Cancelled = true;
            try { e.Action(); }
            catch (Exception ex) { Log.Exception(ex); }
        }
    }
}
