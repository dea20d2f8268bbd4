/*
 * Checks shake and punch tweens, which move a property away from its start value and bring it back
 * exactly. A frame is run first so each tween has started, then Goto samples chosen times directly
 * instead of waiting for frames. Running past the duration afterwards checks the resting value.
 */
using System.Numerics;
using Dicemoor.Engine.Tweening;

namespace Dicemoor.Engine.Tests.Tweening;

public class ShakeAndPunchTests : TweenTestBase
{
    private static List<Vector3> Samples(Tween tw, Transform t)
    {
        var list = new List<Vector3>();
        // Sampling stays inside the 1 s shake and leaves the tween near its end rather than where
        // it was before.
        for (float s = 0.05f; s < 1f; s += 0.05f) { tw.Goto(s); list.Add(t.LocalPosition); }
        return list;
    }

    [Fact]
    public void ShakeIsSeededBoundedAndEndsAtTheStart()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var c = new GameObject("c").Transform;
        a.LocalPosition = b.LocalPosition = c.LocalPosition = new Vector3(5, 5, 1);
        var ta = a.DOShakePosition(1f, 0.5f, seed: 7);
        var tb = b.DOShakePosition(1f, 0.5f, seed: 7);
        var tc = c.DOShakePosition(1f, 0.5f, seed: 8);
        Host.RunFrames(1);

        var sa = Samples(ta, a);
        Assert.Equal(sa, Samples(tb, b));
        Assert.NotEqual(sa, Samples(tc, c));
        // The offset is measured in XY against the strength of 0.5, with a small allowance for
        // float rounding; Z must not move.
        Assert.All(sa, p => Assert.InRange(Vector2.Distance(new(p.X, p.Y), new(5, 5)), 0f, 0.5f + 1e-4f));
        Assert.All(sa, p => Assert.Equal(1f, p.Z));
        // Without this check a shake that never moved would pass the bounds above.
        Assert.Contains(sa, p => Vector3.Distance(p, new Vector3(5, 5, 1)) > 0.1f);
        Run(1f);
        Assert.Equal(new Vector3(5, 5, 1), a.LocalPosition);
    }

    [Fact]
    public void PunchScaleSwingsOutAndSettlesBack()
    {
        var t = new GameObject("a").Transform;
        var tw = t.DOPunchScale(new Vector3(0.3f), 0.5f, vibrato: 4f, elasticity: 0.5f);
        Host.RunFrames(1);
        // 0.0625 and 0.1875 s are 1/8 and 3/8 of the duration: first out beyond the rest scale,
        // then on its other side.
        tw.Goto(0.0625f);
        Assert.True(t.LocalScale.X > 1.1f);
        tw.Goto(0.1875f);
        Assert.InRange(t.LocalScale.X, 0.85f, 1f);
        Run(0.5f);
        Assert.Equal(Vector3.One, t.LocalScale);
    }
}
