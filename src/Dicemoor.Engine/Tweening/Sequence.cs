namespace Dicemoor.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks, run as one tween (default ease Linear). Build it before it starts;
/// added tweens belong to it. Callbacks fire when the play head passes them going forward.
/// </summary>
public sealed class Sequence : Tween
{
    private sealed class Entry
    {
        public float Start;
        public Tween? Tween;
        public Action? Callback;
    }

    private readonly List<Entry> entries = new();
    private float lastStart;
    private int lastCycle = -1;
    private float lastTime = -1f;

    internal Sequence() => Ease = Ease.Linear;

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween starting with the last appended or inserted one.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>Adds a tween starting at a time in seconds.</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        if (tween.Parent != null || tween.started || tween == this)
            throw new InvalidOperationException("A tween can join one sequence, before it starts.");
        if (tween.Loops < 0)
        {
            Log.Warning("An endless tween inside a sequence plays once.");
            tween.Loops = 1;
        }
        tween.Parent = this;
        lastStart = Math.Max(0f, atSeconds);
        Add(new Entry { Start = lastStart, Tween = tween });
        Duration = Math.Max(Duration, lastStart + tween.FullDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Delays everything added so far by some seconds.</summary>
    public Sequence PrependInterval(float seconds)
    {
        seconds = Math.Max(0f, seconds);
        foreach (var e in entries) e.Start += seconds;
        lastStart += seconds;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        Add(new Entry { Start = Math.Max(0f, atSeconds), Callback = callback });
        Duration = Math.Max(Duration, atSeconds);
        return this;
    }

    private void Add(Entry e)
    {
        // Kept sorted by start; equal starts keep the order they were added in.
        int i = entries.Count;
        while (i > 0 && entries[i - 1].Start > e.Start) i--;
        entries.Insert(i, e);
    }

    protected override void Render(int cycle, float progress, bool fireCallbacks)
    {
        float time = progress * Duration;
        if (cycle != lastCycle)
        {
            if (LoopType != LoopType.Yoyo)
            {
                if (lastCycle >= 0) Backward(0f);
                lastTime = -1f;
            }
            lastCycle = cycle;
        }
        if (time >= lastTime) Forward(lastTime, time, fireCallbacks);
        else Backward(time);
        lastTime = time;
    }

    private void Forward(float from, float to, bool fire)
    {
        // Tweens catch up to each crossed callback first, so one long step keeps timeline order.
        if (fire)
        {
            for (int i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                if (e.Callback == null || e.Start <= from || e.Start > to) continue;
                ForwardTweens(e.Start, true);
                if (!IsActive) return;
                e.Callback();
                if (!IsActive) return;
            }
        }
        ForwardTweens(to, fire);
    }

    private void ForwardTweens(float to, bool fire)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var t = e.Tween;
            if (t == null || !t.IsActive || (!t.started && to < e.Start)) continue;
            double c = Math.Clamp(to - e.Start, 0.0, t.FullDuration);
            if (t.started && c == t.clock) continue;
            t.SetClock(c, fire);
            if (!IsActive) return;
        }
    }

    private void Backward(float to)
    {
        // Latest first, so the earliest tween of a shared property sets it last.
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var t = entries[i].Tween;
            if (t == null || !t.IsActive || !t.started) continue;
            double c = Math.Clamp(to - entries[i].Start, 0.0, t.FullDuration);
            if (c != t.clock) t.SetClock(c, false);
        }
    }

    /// <summary>Callbacks and tweens inside a timeline keep every frame.</summary>
    internal override double SecondsUntilDue(bool aloneOnTarget = false) => 0;

    internal override void OnKilled()
    {
        foreach (var e in entries) e.Tween?.StopSilently();
    }
}
