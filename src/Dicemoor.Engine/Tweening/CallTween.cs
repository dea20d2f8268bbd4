namespace Dicemoor.Engine.Tweening;

/// <summary>A tween with nothing to drive: a delayed call, or a wait.</summary>
internal sealed class CallTween : Tween
{
    public CallTween(float seconds) => Duration = Math.Max(0f, seconds);

    protected override void Render(int cycle, float progress, bool fireCallbacks) { }
}
