using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Tweening;

namespace V.Core;

/// <summary>
/// A tween set up on a scene object: plays a 0..1 progress forward or backward over its duration and
/// applies it (by default to a fade target). Listeners of the step completion are kept until removed.
/// </summary>
public class TweenAnimation : Component
{
    private readonly List<Action> stepComplete = new();
    private Tween? running;
    private float progress;

    /// <summary>Seconds of one play.</summary>
    public float duration = 0.35f;
    public Ease ease = Ease.OutQuad;
    /// <summary>What the progress drives; when unset, the fade target's alpha.</summary>
    public Action<float>? apply;
    public IFadeable? fadeTarget;

    public float Progress => progress;

    public void AddStepCompleteListener(Action listener) => stepComplete.Add(listener);
    public void RemoveStepCompleteListener(Action listener) => stepComplete.Remove(listener);

    public void PlayForward() => Play(1f);
    public void PlayBackwards() => Play(0f);

    private void Play(float to)
    {
        running?.Kill();
        running = Tween.To(() => progress, Set, to, duration).SetEase(ease).SetUpdate(true).SetTarget(this)
            .OnComplete(() =>
            {
                running = null;
                foreach (var l in stepComplete.ToArray()) l();
            });
    }

    private void Set(float value)
    {
        progress = value;
        if (apply != null) apply(value);
        else if (fadeTarget != null) fadeTarget.Alpha = value;
    }
}
