using System.Numerics;

namespace Dicemoor.Engine.Tweening;

/// <summary>Tweens of a transform. Each targets the transform, so DOKill and a destroyed object stop them.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to a point over some seconds.</summary>
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 end, float seconds) =>
        Tween.Register(new Tweener<Vector3>(() => t.Position, v => t.Position = v, end, seconds, Lerps.Vec3, t));

    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 end, float seconds) =>
        Tween.Register(new Tweener<Vector3>(() => t.LocalPosition, v => t.LocalPosition = v, end, seconds, Lerps.Vec3, t));

    public static Tweener<Vector3> DOScale(this Transform t, Vector3 end, float seconds) =>
        Tween.Register(new Tweener<Vector3>(() => t.LocalScale, v => t.LocalScale = v, end, seconds, Lerps.Vec3, t));

    public static Tweener<Vector3> DOScale(this Transform t, float end, float seconds) => t.DOScale(new Vector3(end), seconds);

    /// <summary>Turns the local z rotation to an angle in degrees (no wrapping: 0 to 360 is a full turn).</summary>
    public static Tweener<float> DORotateZ(this Transform t, float endDegrees, float seconds) =>
        Tween.Register(new Tweener<float>(() => t.LocalRotationZ, v => t.LocalRotationZ = v, endDegrees, seconds, Lerps.Float, t));

    /// <summary>Swings the local scale towards scale + punch and back, vibrato swings per second.</summary>
    public static OffsetTweener DOPunchScale(this Transform t, Vector3 punch, float seconds, float vibrato = 10f, float elasticity = 1f) =>
        Tween.Register(new OffsetTweener(() => t.LocalScale, v => t.LocalScale = v, false, punch, seconds, vibrato, elasticity, t));

    public static OffsetTweener DOPunchPosition(this Transform t, Vector3 punch, float seconds, float vibrato = 10f, float elasticity = 1f) =>
        Tween.Register(new OffsetTweener(() => t.LocalPosition, v => t.LocalPosition = v, false, punch, seconds, vibrato, elasticity, t));

    /// <summary>
    /// Shakes the local position in x/y by up to strength units, vibrato shakes per second, each direction
    /// turned by up to randomness degrees. The seed defaults to the tween's creation number.
    /// </summary>
    public static OffsetTweener DOShakePosition(this Transform t, float seconds, float strength = 0.3f, float vibrato = 10f,
        float randomness = 90f, int? seed = null) =>
        t.DOShakePosition(seconds, new Vector3(strength, strength, 0f), vibrato, randomness, seed);

    public static OffsetTweener DOShakePosition(this Transform t, float seconds, Vector3 strength, float vibrato = 10f,
        float randomness = 90f, int? seed = null)
    {
        var tw = Tween.Register(new OffsetTweener(() => t.LocalPosition, v => t.LocalPosition = v, true, strength, seconds,
            vibrato, Math.Clamp(randomness, 0f, 180f), t));
        tw.Seed = seed ?? tw.Serial;
        return tw;
    }

    /// <summary>Kills the tweens driving this transform; with complete they jump to their end first.</summary>
    public static int DOKill(this Transform t, bool complete = false) => TweenManager.Current.KillTarget(t, complete);
}
