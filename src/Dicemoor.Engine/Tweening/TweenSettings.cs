namespace Dicemoor.Engine.Tweening;

/// <summary>Chainable options of any tween or sequence. Set them in the frame the tween is made.</summary>
public static class TweenSettings
{
    /// <summary>Seconds to wait before the tween starts (and captures its start value).</summary>
    public static T SetDelay<T>(this T t, float seconds) where T : Tween { t.Delay = Math.Max(0f, seconds); return t; }

    public static T SetEase<T>(this T t, Ease ease) where T : Tween { t.Ease = ease; return t; }

    /// <summary>Number of cycles (-1 forever; 0 counts as 1) and how each next cycle starts.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (t.started) return t;
        t.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        t.LoopType = type;
        return t;
    }

    /// <summary>True runs the tween on real time, untouched by the time scale.</summary>
    public static T SetUpdate<T>(this T t, bool ignoreTimeScale) where T : Tween { t.IgnoreTimeScale = ignoreTimeScale; return t; }

    public static T SetAutoKill<T>(this T t, bool autoKill = true) where T : Tween { t.AutoKill = autoKill; return t; }

    public static T SetId<T>(this T t, object? id) where T : Tween { t.Id = id; return t; }

    /// <summary>Names the target the tween drives, for kill-by-target and destroyed-target stops.</summary>
    public static T SetTarget<T>(this T t, object? target) where T : Tween { t.Target = target; return t; }

    /// <summary>Called after every update of the value.</summary>
    public static T OnUpdate<T>(this T t, Action? action) where T : Tween { t.onUpdate = action; return t; }

    /// <summary>
    /// Says when the update callback next matters, in seconds of the tween's clock from now (0: every frame,
    /// PositiveInfinity: only at the tween's own start and end). Until then the callback only sets what its
    /// last call sets, so a host skipping idle frames may call it once for the stretch, after its last frame.
    /// </summary>
    public static T SetUpdateIdleFor<T>(this T t, Func<double>? secondsUntilUpdateMatters) where T : Tween { t.updateIdleFor = secondsUntilUpdateMatters; return t; }

    /// <summary>Called once when the last cycle ends.</summary>
    public static T OnComplete<T>(this T t, Action? action) where T : Tween { t.onComplete = action; return t; }

    /// <summary>Called at the end of every cycle.</summary>
    public static T OnStepComplete<T>(this T t, Action? action) where T : Tween { t.onStepComplete = action; return t; }

    /// <summary>Called when the tween is killed, by hand or after completing.</summary>
    public static T OnKill<T>(this T t, Action? action) where T : Tween { t.onKill = action; return t; }
}
