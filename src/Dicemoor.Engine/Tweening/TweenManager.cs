namespace Dicemoor.Engine.Tweening;

/// <summary>
/// Runs a host's tweens in its Tweens phase, in creation order. Added to the host by the first tween.
/// Tweens made during the tick start on the next frame.
/// </summary>
public sealed class TweenManager : IFrameSystem, IIdleFrames
{
    private readonly List<Tween> tweens = new();
    private int serial;

    public FramePhase Phase => FramePhase.Tweens;

    /// <summary>The manager of the current host, added on first use.</summary>
    public static TweenManager Current => Of(EngineHost.Current);

    public static TweenManager Of(EngineHost host)
    {
        var m = host.GetSystem<TweenManager>();
        if (m == null) { m = new TweenManager(); host.AddSystem(m); }
        return m;
    }

    /// <summary>Top-level tweens alive (playing or paused).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in tweens) if (t.IsActive && t.Parent == null) n++;
            return n;
        }
    }

    /// <summary>
    /// The nearest start, cycle end or update that matters of a playing tween; paused ones wait for a call. A
    /// tween with no callback that alone drives its target is only due at its start: where two share a target,
    /// which one writes last changes when one of them ends, so their ends keep their own frames.
    /// </summary>
    public double SecondsUntilDue
    {
        get
        {
            double due = double.PositiveInfinity;
            for (int i = 0; i < tweens.Count && due > 0; i++)
            {
                var t = tweens[i];
                if (Playing(t)) due = Math.Min(due, t.SecondsUntilDue(t.IsQuiet && t.Target != null && AloneOnTarget(t)));
            }
            return due;
        }
    }

    private static bool Playing(Tween t) => t.IsActive && t.Parent == null && t.IsPlaying;

    private bool AloneOnTarget(Tween t)
    {
        foreach (var other in tweens)
            if (other != t && other.IsActive && other.Parent == null && ReferenceEquals(other.Target, t.Target)) return false;
        return true;
    }

    internal void Add(Tween tween)
    {
        tween.Serial = ++serial;
        tweens.Add(tween);
    }

    public void Tick(FrameTime time)
    {
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || t.Parent != null) continue;
            if (!t.IsPlaying)
            {
                if (t.TargetDestroyed()) t.StopSilently();
                continue;
            }
            // A step standing for skipped idle frames advances them one by one (see Tween.SecondsUntilDue).
            if (time.FramesThisStep == 1) t.Advance(t.IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime);
            else t.Advance(t.IgnoreTimeScale ? time.FrameUnscaledDeltaTime : time.FrameDeltaTime, time.FramesThisStep);
        }
        Compact();
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < tweens.Count; r++)
        {
            var t = tweens[r];
            if (t.IsActive && t.Parent == null) tweens[w++] = t;
        }
        if (w < tweens.Count) tweens.RemoveRange(w, tweens.Count - w);
    }

    /// <summary>Kills every top-level tween; returns how many.</summary>
    public int KillAll(bool complete = false) => KillWhere(null, null, complete);

    /// <summary>Kills the top-level tweens with this id.</summary>
    public int KillById(object id, bool complete = false) => KillWhere(id, null, complete);

    /// <summary>Kills the top-level tweens driving this target.</summary>
    public int KillTarget(object target, bool complete = false) => KillWhere(null, target, complete);

    /// <summary>True while some top-level tween drives this target.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in tweens)
            if (t.IsActive && t.Parent == null && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    private int KillWhere(object? id, object? target, bool complete)
    {
        int n = 0, count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || t.Parent != null) continue;
            if (id != null && !Equals(t.Id, id)) continue;
            if (target != null && !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }
}
