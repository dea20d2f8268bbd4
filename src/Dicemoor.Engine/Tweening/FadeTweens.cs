using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.Tweening;

/// <summary>Fades of anything with an alpha: images, labels, canvas groups, sprite renderers.</summary>
public static class FadeTweens
{
    /// <summary>Tweens Alpha (0..1) to a value over some seconds.</summary>
    public static Tweener<float> DOFade(this IFadeable target, float endAlpha, float seconds) =>
        Tween.Register(new Tweener<float>(() => target.Alpha, a => target.Alpha = a, endAlpha, seconds, Lerps.Float, target));

    public static int DOKill(this IFadeable target, bool complete = false) => TweenManager.Current.KillTarget(target, complete);
}
