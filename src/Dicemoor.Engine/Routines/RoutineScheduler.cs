using System.Collections;

namespace Dicemoor.Engine.Routines;

/// <summary>Runs a host's routines: frame-phase waits after Update, end-of-frame waits after LateUpdate.</summary>
public sealed class RoutineScheduler
{
    private static readonly Predicate<Routine> IsDoneRoutine = r => r.IsDone;
    private readonly EngineHost host;
    private readonly List<Routine> running = new();
    private bool inEndOfFrame;

    internal RoutineScheduler(EngineHost host) => this.host = host;

    public int Count => running.Count;

    /// <summary>Starts a routine; it runs to its first wait before this returns.</summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        running.Add(r);
        r.Advance(host.Time);
        // A WaitForEndOfFrame yielded while the end-of-frame pass runs waits for the next frame's.
        if (inEndOfFrame && r.wait == Routine.WaitKind.EndOfFrame) r.minFrame = host.Time.FrameCount + 2;
        return r;
    }

    internal void StopAllOwnedBy(Component owner)
    {
        foreach (var r in running) if (r.Owner == owner) r.Stop();
    }

    public void StopAll()
    {
        foreach (var r in running) r.Stop();
    }

    internal void StopInactiveOwners()
    {
        foreach (var r in running) if (!r.IsDone && r.OwnerGone) r.Stop();
    }

    internal void RunFramePhase()
    {
        var time = host.Time;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone) continue;
            if (r.OwnerGone) { r.Stop(); continue; }
            if (r.ReadyInFramePhase(time)) r.Advance(time);
        }
        running.RemoveAll(IsDoneRoutine);
    }

    /// <summary>Seconds until some routine can resume: 0 for frame, end-of-frame and polled waits.</summary>
    internal double SecondsUntilDue()
    {
        var time = host.Time;
        double due = double.PositiveInfinity;
        foreach (var r in running)
        {
            if (r.IsDone) continue;
            switch (r.wait)
            {
                case Routine.WaitKind.Scaled: due = Math.Min(due, r.until - time.Time); break;
                case Routine.WaitKind.Real: due = Math.Min(due, r.until - time.RealtimeSinceStartup); break;
                // The routine it waits on has its own due time; once that is done the waiter resumes.
                case Routine.WaitKind.Nested when !r.nested!.IsDone: break;
                case Routine.WaitKind.Custom when r.custom is IIdleFrames idle: due = Math.Min(due, idle.SecondsUntilDue); break;
                default: return 0;
            }
        }
        return due;
    }

    internal void RunEndOfFrame()
    {
        var time = host.Time;
        inEndOfFrame = true;
        int frame = time.FrameCount;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone || !r.ReadyAtEndOfFrame(frame)) continue;
            if (r.OwnerGone) { r.Stop(); continue; }
            r.Advance(time);
            if (!r.IsDone && r.wait == Routine.WaitKind.EndOfFrame) r.minFrame = frame + 2;
        }
        inEndOfFrame = false;
        running.RemoveAll(IsDoneRoutine);
    }
}
