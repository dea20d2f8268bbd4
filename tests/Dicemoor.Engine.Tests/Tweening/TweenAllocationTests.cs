/*
 * Checks that ticking tweens that are already running allocates no managed memory. The test ticks
 * the manager with its own clock, so host frames add nothing to the measurement, and a mix of
 * tween kinds, loops and a sequence is kept alive throughout.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Tweening;

namespace Dicemoor.Engine.Tests.Tweening;

public class TweenAllocationTests : TweenTestBase
{
    private sealed class Fader : IFadeable { public float Alpha { get; set; } }

    [Fact]
    public void RunningTweensDoNotAllocatePerFrame()
    {
        var t = new GameObject("a").Transform;
        float f = 0;
        Color c = Color.Black;
        t.DOMove(Vector3.One, 100f).SetLoops(-1, LoopType.Yoyo);
        t.DOShakePosition(100f);
        new Fader().DOFade(1f, 100f);
        Tween.To(() => c, x => c = x, Color.White, 100f).OnUpdate(() => f++);
        Tween.Sequence().Append(t.DOScale(2f, 50f)).AppendCallback(() => { }).Join(t.DORotateZ(90f, 50f)).SetLoops(-1);
        var manager = TweenManager.Current;
        var clock = new FrameTime();
        clock.BeginFrame(0.25f);
        // The first tick starts the tweens outside the measured stretch, so one-time start costs
        // aren't counted.
        manager.Tick(clock);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) { clock.BeginFrame(0.25f); manager.Tick(clock); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves the update callback ran on the warm-up tick and all 200 measured ones; otherwise
        // zero allocation could just mean idle tweens.
        Assert.True(f > 200);
    }
}
