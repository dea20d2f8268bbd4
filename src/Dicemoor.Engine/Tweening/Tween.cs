namespace Dicemoor.Engine.Tweening;

/// <summary>
/// Base of value tweens, sequences and delayed calls. A tween's state is a pure function of its clock:
/// the seconds (scaled or unscaled) it has received, delay included. Its owner is the host's <see cref="TweenManager"/>,
/// or the <see cref="Sequence"/> it was added to.
/// </summary>
public abstract partial class Tween
{
    private const double Epsilon = 1e-6;

    internal double clock;
    internal bool started;
    private int cyclesDone;
    private double forcedEnd = -1;

    internal Action? onUpdate, onComplete, onStepComplete, onKill;
    internal Func<double>? updateIdleFor;

    /// <summary>The sequence that owns this tween, if any.</summary>
    public Sequence? Parent { get; internal set; }
    /// <summary>Creation number within the host; ties in the same frame resolve in this order.</summary>
    public int Serial { get; internal set; }

    /// <summary>Seconds waited before the first cycle.</summary>
    public float Delay { get; internal set; }
    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; internal set; }
    /// <summary>Number of cycles; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.OutQuad;
    /// <summary>True when the tween runs on real time and ignores the time scale.</summary>
    public bool IgnoreTimeScale { get; internal set; }
    /// <summary>When true (the default) the tween is killed as soon as it completes.</summary>
    public bool AutoKill { get; internal set; } = true;
    public object? Id { get; internal set; }
    /// <summary>The object driven (a transform, a fadeable); null for plain value tweens and calls.</summary>
    public object? Target { get; internal set; }

    /// <summary>False once killed or stopped because its target was destroyed.</summary>
    public bool IsActive { get; private set; } = true;
    public bool IsPlaying { get; private set; } = true;
    public bool IsComplete { get; private set; }
    /// <summary>Seconds this tween has received, delay included.</summary>
    public float Elapsed => (float)clock;
    /// <summary>Cycles finished so far.</summary>
    public int CompletedLoops => cyclesDone;
    /// <summary>Delay plus every cycle, in seconds; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Captures start values: called once, when the tween first passes its delay.</summary>
    protected virtual void OnStart() { }

    /// <summary>Applies the pose of a cycle at eased progress 0..1 (yoyo already mapped).</summary>
    protected abstract void Render(int cycle, float progress, bool fireCallbacks);

    internal virtual void OnKilled() { }

    public Tween Pause() { if (IsActive && !IsComplete) IsPlaying = false; return this; }

    public Tween Play() { if (IsActive && !IsComplete) IsPlaying = true; return this; }

    /// <summary>Jumps to a time in seconds after the delay; crossed step callbacks do not fire, reaching the end completes.</summary>
    public void Goto(float seconds)
    {
        if (!IsActive) return;
        SetClock(Delay + Math.Max(0f, seconds), false);
    }

    /// <summary>Jumps to the end and fires OnComplete; endless loops end their current cycle.
    /// With callbacks, crossed step and sequence callbacks fire too.</summary>
    public void Complete(bool withCallbacks = false)
    {
        if (!IsActive || IsComplete) return;
        double end;
        if (Loops < 0)
        {
            int cycle = Duration > 0 ? (int)Math.Floor(Math.Max(0, clock - Delay) / Duration) : 0;
            end = Delay + (cycle + 1) * (double)Duration;
            forcedEnd = end;
        }
        else end = FullDuration;
        SetClock(end, withCallbacks);
    }

    /// <summary>Stops the tween for good; with complete it first jumps to the end and fires OnComplete. OnKill fires last.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        if (!IsActive) return;
        IsActive = false;
        IsPlaying = false;
        OnKilled();
        onKill?.Invoke();
    }

    /// <summary>Stops without any callback (destroyed target, owner killed).</summary>
    internal void StopSilently()
    {
        if (!IsActive) return;
        IsActive = false;
        IsPlaying = false;
        OnKilled();
    }

    internal bool TargetDestroyed() => Target switch
    {
        Transform t => t.GameObject.IsDestroyed,
        EngineObject o => o.IsDestroyed,
        _ => false,
    };

    internal void Advance(double seconds) => SetClock(clock + seconds, true);

    /// <summary>
    /// Advances by some frames of frameSeconds each and renders once: the clock adds frame by frame, so the
    /// tween ends up exactly where that many single-frame advances would leave it.
    /// </summary>
    internal void Advance(double frameSeconds, int frames)
    {
        double c = clock;
        for (int i = 0; i < frames; i++) c += frameSeconds;
        SetClock(c, true);
    }

    /// <summary>
    /// Seconds of this tween's clock until it needs a frame of its own: its start (the start value is read
    /// then), the end of the current cycle (completion and step callbacks), or what its update callback
    /// says (see <see cref="TweenSettings.SetUpdateIdleFor"/>). Between those, a stretch of idle frames
    /// leaves it where the same frames one by one would, as its pose is a function of its clock. An update
    /// callback that has not said when it matters keeps every frame.
    /// </summary>
    internal virtual double SecondsUntilDue(bool aloneOnTarget = false)
    {
        if (onUpdate != null && updateIdleFor == null) return 0;
        double due;
        if (!started) due = Delay - clock;
        // With no callback and nothing else driving its target, its ends and its completion are only its pose,
        // which the stretch's last frame sets as the frames one by one would.
        else if (aloneOnTarget && IsQuiet) return double.PositiveInfinity;
        else
        {
            if (Duration <= 0) return 0;
            double pos = clock - Delay;
            double total = forcedEnd >= 0 ? forcedEnd - Delay : Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;
            double cycleEnd = (Math.Floor(pos / Duration) + 1) * Duration;
            due = Math.Min(cycleEnd, total) - pos;
        }
        if (updateIdleFor != null && due > 0) due = Math.Min(due, updateIdleFor());
        return Math.Max(0, due);
    }

    /// <summary>No callback of any kind: nothing but its pose tells when it ends.</summary>
    internal bool IsQuiet => onUpdate == null && onComplete == null && onStepComplete == null && onKill == null;

    /// <summary>
    /// Seconds of this tween's clock until the eased progress of its current cycle first reaches a value
    /// (0 once it has). For eases that only rise (linear, quad, cubic, sine, expo), the ones a threshold
    /// on the tweened value can be read from; found by halving, to well under a microsecond.
    /// </summary>
    public double SecondsUntilEased(float progress)
    {
        if (Duration <= 0) return 0;
        double pos = Math.Max(0, clock - Delay);
        double cycleStart = Math.Floor(pos / Duration) * Duration;
        double lo = (pos - cycleStart) / Duration, hi = 1;
        if (Easing.Evaluate(Ease, (float)lo) >= progress) return 0;
        for (int i = 0; i < 40; i++)
        {
            double mid = (lo + hi) / 2;
            if (Easing.Evaluate(Ease, (float)mid) >= progress) hi = mid; else lo = mid;
        }
        return Math.Max(0, cycleStart + hi * Duration - pos + Math.Max(0, Delay - clock));
    }

    internal void SetClock(double newClock, bool fire)
    {
        if (!IsActive) return;
        if (TargetDestroyed()) { StopSilently(); return; }
        bool forward = newClock >= clock;
        clock = newClock;
        double pos = clock - Delay;
        if (pos < 0)
        {
            if (started && !forward) { cyclesDone = 0; IsComplete = false; RenderCycle(0, 0, false); }
            return;
        }
        if (!started) { started = true; OnStart(); }

        double total = forcedEnd >= 0 ? forcedEnd - Delay : Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;
        bool done = pos >= total - Epsilon;
        int cycle;
        double local;
        if (done)
        {
            cycle = forcedEnd >= 0 && Duration > 0 ? (int)Math.Round(total / Duration) - 1 : Loops - 1;
            cycle = Math.Max(0, cycle);
            local = Duration;
        }
        else if (Duration <= 0) { cycle = 0; local = 0; }
        else { cycle = (int)Math.Floor(pos / Duration); local = pos - cycle * (double)Duration; }

        if (!forward)
        {
            cyclesDone = cycle;
            if (!done) IsComplete = false;
            RenderCycle(cycle, local, false);
            onUpdate?.Invoke();
            return;
        }
        if (!fire && cyclesDone < cycle) cyclesDone = cycle;
        while (cyclesDone < cycle)
        {
            RenderCycle(cyclesDone, Duration, fire);
            cyclesDone++;
            onStepComplete?.Invoke();
            if (!IsActive) return;
        }
        RenderCycle(cycle, local, fire);
        if (!IsActive) return;
        onUpdate?.Invoke();
        if (done && !IsComplete)
        {
            cyclesDone = cycle + 1;
            if (fire) onStepComplete?.Invoke();
            Finish();
        }
    }

    private void RenderCycle(int cycle, double local, bool fire)
    {
        double mapped = LoopType == LoopType.Yoyo && (cycle & 1) == 1 ? Duration - local : local;
        float progress = Duration > 0 ? Easing.Evaluate(Ease, (float)(mapped / Duration)) : 1f;
        Render(cycle, progress, fire);
    }

    private void Finish()
    {
        IsComplete = true;
        IsPlaying = false;
        onComplete?.Invoke();
        if (AutoKill && Parent == null && IsActive) Kill();
    }
}
