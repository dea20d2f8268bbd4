/*
 * Checks the controls on a tween after it is created: loops, kill, complete, pause, Goto, time
 * scale, ids and targets. Tests record value writes and callback counts in captured locals, then
 * step the host to see what the control changed and what it left alone. Several run extra time
 * after the control call, because a tween that should have stopped would only show itself on later
 * frames. IsActive and the manager's ActiveCount tell whether a tween is still held.
 */
using System.Numerics;
using Dicemoor.Engine.Tweening;

namespace Dicemoor.Engine.Tests.Tweening;

public class TweenControlTests : TweenTestBase
{
    [Theory]
    [InlineData(LoopType.Restart, 1.25f, 0.25f, 1f)]
    [InlineData(LoopType.Yoyo, 1.25f, 0.75f, 0f)]
    [InlineData(LoopType.Incremental, 1.25f, 1.25f, 2f)]
    public void LoopsRepeatCycles(LoopType type, float at, float expectedThen, float expectedEnd)
    {
        float f = 0;
        int steps = 0, completes = 0;
        Tween.To(() => f, x => f = x, 1f, 1f).SetEase(Ease.Linear).SetLoops(2, type)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        Run(at);
        Assert.Equal(expectedThen, f, 4);
        Assert.Equal(1, steps);
        Run(3f);
        Assert.Equal(expectedEnd, f, 4);
        // The last cycle counts as a step too, so two loops give two steps but a single
        // completion.
        Assert.Equal((2, 1), (steps, completes));
    }

    [Fact]
    public void EndlessLoopsKeepGoingUntilCompleted()
    {
        float f = 0;
        int completes = 0;
        var tw = Tween.To(() => f, x => f = x, 1f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completes++);
        Run(10.25f);
        Assert.True(tw.IsActive);
        Assert.Equal(0.25f, f, 4);
        Assert.Equal(10, tw.CompletedLoops);
        // An endless tween has no final value, so Complete ends the cycle it is in.
        tw.Complete();
        Assert.Equal(1f, f, 4); // end of cycle 10, which runs forwards
        Assert.Equal(1, completes);
        Assert.False(tw.IsActive);
    }

    [Fact]
    public void KillWithAndWithoutComplete()
    {
        float a = 0, b = 0;
        var log = new List<string>();
        var ta = Tween.To(() => a, x => a = x, 1f, 1f).OnComplete(() => log.Add("a done")).OnKill(() => log.Add("a killed"));
        var tb = Tween.To(() => b, x => b = x, 1f, 1f).OnComplete(() => log.Add("b done")).OnKill(() => log.Add("b killed"));
        Run(0.5f);
        // Saved because a plain Kill must leave the value where it was, not at the start or end.
        float aThen = a;
        ta.Kill();
        tb.Kill(complete: true);
        Run(1f);
        Assert.Equal(aThen, a);
        Assert.Equal(1f, b);
        // Kill callbacks run both ways; with complete set, the completion callback comes first.
        Assert.Equal(new[] { "a killed", "b done", "b killed" }, log);
        Assert.False(ta.IsActive || tb.IsActive);
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledTweensOnly()
    {
        float scaled = 0, unscaled = 0;
        bool called = false, scaledCall = false;
        Tween.To(() => scaled, x => scaled = x, 1f, 1f);
        Tween.To(() => unscaled, x => unscaled = x, 1f, 1f).SetUpdate(true);
        // Delayed calls ignore the time scale unless told otherwise, the reverse of tweens, which
        // need SetUpdate(true).
        Tween.DelayedCall(0.5f, () => called = true);
        Tween.DelayedCall(0.5f, () => scaledCall = true, ignoreTimeScale: false);
        Time.TimeScale = 0f;
        Run(1f);
        Assert.Equal((0f, 1f, true, false), (scaled, unscaled, called, scaledCall));
        Time.TimeScale = 1f;
        // The scaled tween and call gathered no time while frozen, so they need their full
        // durations from here.
        Run(1f);
        Assert.Equal((1f, true), (scaled, scaledCall));
    }

    [Fact]
    public void PauseHoldsTheClockAndPlayResumes()
    {
        float f = 0;
        var tw = Tween.To(() => f, x => f = x, 1f, 1f).SetEase(Ease.Linear);
        Run(0.25f);
        tw.Pause();
        Run(1f);
        Assert.Equal((0.25f, false), (f, tw.IsPlaying));
        tw.Play();
        // 0.25 s before the pause plus 0.75 s now makes the full 1 s; the paused second counts for
        // nothing.
        Run(0.75f);
        Assert.Equal(1f, f);
    }

    [Fact]
    public void GotoJumpsExactlyBothWaysAndPastTheEndCompletes()
    {
        var t = new GameObject("a").Transform;
        int completes = 0;
        // Without SetAutoKill(false) the tween would be gone after completing, and the final Goto
        // back to 1 s could not work.
        var tw = t.DOLocalMove(new Vector3(4, 0, 0), 2f).SetEase(Ease.InQuad).SetAutoKill(false).OnComplete(() => completes++);
        Run(0.25f);
        tw.Goto(1f);
        // Half time with InQuad is 0.25 of the way to 4, so X is 1; at 0.5 s it is 0.0625 of the
        // way, so X is 0.25.
        Assert.Equal(1f, t.LocalPosition.X, 5);
        tw.Goto(0.5f);
        Assert.Equal(0.25f, t.LocalPosition.X, 5);
        // Past the 2 s duration the time is held at the end and completion fires once.
        tw.Goto(5f);
        Assert.Equal((4f, 1, true, true), (t.LocalPosition.X, completes, tw.IsComplete, tw.IsActive));
        tw.Goto(1f);
        Assert.Equal((1f, false), (t.LocalPosition.X, tw.IsComplete));
    }

    [Fact]
    public void DestroyedTargetStopsSilently()
    {
        var go = new GameObject("a");
        bool done = false, killed = false;
        var tw = go.Transform.DOMove(Vector3.One, 1f).OnComplete(() => done = true).OnKill(() => killed = true);
        // A paused tween doesn't advance, but it must still be dropped when its target goes.
        var paused = go.Transform.DOScale(2f, 1f).Pause();
        Run(0.25f);
        EngineObject.Destroy(go);
        Run(1f);
        Assert.False(tw.IsActive || paused.IsActive);
        // Losing the target is neither a completion nor a kill, so neither callback may touch
        // state tied to the destroyed object.
        Assert.False(done || killed);
        Assert.Equal(0, TweenManager.Current.ActiveCount);
    }

    [Fact]
    public void KillByIdAndByTarget()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var ta1 = a.DOMove(Vector3.One, 1f);
        var ta2 = a.DOScale(2f, 1f);
        var tb = b.DOMove(Vector3.One, 1f).SetId("hud");
        // DOKill returns how many tweens it ended. No frame has run, so completing them must write
        // the end values directly.
        Assert.Equal(2, a.DOKill(complete: true));
        Assert.Equal((Vector3.One, new Vector3(2)), (a.Position, a.LocalScale));
        // Killing by target must leave tweens on other transforms alone.
        Assert.True(Tween.IsTweening(b));
        Assert.Equal(1, Tween.KillById("hud"));
        Assert.False(ta1.IsActive || ta2.IsActive || tb.IsActive);
    }
}
