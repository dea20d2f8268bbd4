namespace Dicemoor.Engine.Tweening;

/// <summary>Tweens one value from the getter's value (read when the delay ends) to an end value.</summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float seconds, Func<T, T, float, T> lerp, object? target)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        EndValue = end;
        Duration = Math.Max(0f, seconds);
        Target = target;
    }

    /// <summary>The value captured when the tween started playing.</summary>
    public T StartValue { get; private set; }
    public T EndValue { get; }

    protected override void OnStart() => StartValue = getter();

    protected override void Render(int cycle, float progress, bool fireCallbacks)
    {
        // Lerps do not clamp, so overshooting eases and incremental cycles extrapolate.
        float k = LoopType == LoopType.Incremental ? cycle + progress : progress;
        setter(lerp(StartValue, EndValue, k));
    }
}
