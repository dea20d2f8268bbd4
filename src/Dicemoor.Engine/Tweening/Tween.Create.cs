using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.Tweening;

// Entry points. Every tween belongs to the current host's TweenManager and starts playing at once.
public abstract partial class Tween
{
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float seconds) =>
        Register(new Tweener<float>(getter, setter, end, seconds, Lerps.Float, null));

    public static Tweener<int> To(Func<int> getter, Action<int> setter, int end, float seconds) =>
        Register(new Tweener<int>(getter, setter, end, seconds, Lerps.Int, null));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float seconds) =>
        Register(new Tweener<Vector2>(getter, setter, end, seconds, Lerps.Vec2, null));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float seconds) =>
        Register(new Tweener<Vector3>(getter, setter, end, seconds, Lerps.Vec3, null));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float seconds) =>
        Register(new Tweener<Color>(getter, setter, end, seconds, Lerps.Colour, null));

    /// <summary>An empty sequence, playing; fill it in the same frame.</summary>
    public static Sequence Sequence() => Register(new Sequence());

    /// <summary>Calls the action after some seconds (real time unless ignoreTimeScale is false). Kill it to cancel.</summary>
    public static Tween DelayedCall(float seconds, Action action, bool ignoreTimeScale = true)
    {
        var t = Register(new CallTween(seconds));
        t.Ease = Ease.Linear;
        t.IgnoreTimeScale = ignoreTimeScale;
        t.onComplete = action;
        return t;
    }

    /// <summary>Kills every tween of the current host; returns how many.</summary>
    public static int KillAll(bool complete = false) => TweenManager.Current.KillAll(complete);

    public static int KillById(object id, bool complete = false) => TweenManager.Current.KillById(id, complete);

    public static int KillTarget(object target, bool complete = false) => TweenManager.Current.KillTarget(target, complete);

    public static bool IsTweening(object target) => TweenManager.Current.IsTweening(target);

    internal static T Register<T>(T tween) where T : Tween
    {
        TweenManager.Current.Add(tween);
        return tween;
    }
}
