/*
 * Checks that a sequence places tweens, intervals and callbacks at the right times on one shared
 * timeline, and that looping, killing and completing act on the sequence as a whole. Tests build a
 * sequence, advance the headless host with Run in quarter-second frames, then compare transforms,
 * captured variables and callback logs with values worked out from the timeline. Linear easing
 * keeps those values simple fractions. A tween handed to a sequence is driven by it, so the last
 * tests cover that ownership as well.
 */
using System.Numerics;
using Dicemoor.Engine.Tweening;

namespace Dicemoor.Engine.Tests.Tweening;

public class SequenceTests : TweenTestBase
{
    [Fact]
    public void AppendJoinInsertAndCallbacksKeepTheirTimes()
    {
        var t = new GameObject("a").Transform;
        float f = 0;
        var log = new List<string>();
        void Mark(string s) => log.Add($"{s}@{Time.TimeSinceStart:0.00}");

        // PrependInterval shifts everything already placed by 0.5 s. The move therefore runs from
        // 0.5 to 1.5, the joined scale from 0.5 to 1.0, the inserted float from 1.0 to 1.5,
        // "early" fires at 0.75 and "cb" at 2.0.
        var seq = Tween.Sequence()
            .Append(t.DOLocalMove(new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => Mark("move")))
            .Join(t.DOScale(3f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => Mark("cb"))
            .Insert(0.5f, Tween.To(() => f, x => f = x, 1f, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0.25f, () => Mark("early"))
            .PrependInterval(0.5f)
            .OnComplete(() => Mark("seq"));
        Assert.Equal(2f, seq.Duration);

        Run(0.5f);
        Assert.Equal((Vector3.Zero, Vector3.One), (t.LocalPosition, t.LocalScale));
        Run(0.5f);
        Assert.Equal(0.5f, t.LocalPosition.X, 4);
        Assert.Equal(new Vector3(3), t.LocalScale);
        // At 1.0 s the inserted tween is only just starting, so f is still 0; a quarter second
        // later it is halfway through its 0.5 s.
        Assert.Equal(0f, f);
        Run(0.25f);
        Assert.Equal(0.5f, f, 4);
        Run(0.75f);
        Assert.Equal(new[] { "early@0.75", "move@1.50", "cb@2.00", "seq@2.00" }, log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void CallbacksCrossedInOneBigStepFireInTimelineOrder()
    {
        var log = new List<string>();
        // "first" is added last but sits at 0.25 s, while "call" and "after" share 0.5 s and keep
        // the order they were appended in.
        var seq = Tween.Sequence()
            .Append(Tween.DelayedCall(0.5f, () => log.Add("call")))
            .AppendCallback(() => log.Add("after"))
            .InsertCallback(0.25f, () => log.Add("first"));
        // One 5 s frame jumps over the whole timeline, so ordering can't come from separate
        // frames.
        Host.FrameSeconds = 5f;
        Host.RunFrames(1);
        Assert.Equal(new[] { "first", "call", "after" }, log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void RestartLoopRewindsSharedPropertyToTheFirstStart()
    {
        var t = new GameObject("a").Transform;
        int cbs = 0;
        Tween.Sequence()
            .Append(t.DOLocalMove(new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear))
            .Append(t.DOLocalMove(new Vector3(1, 2, 0), 1f).SetEase(Ease.Linear))
            .AppendCallback(() => cbs++)
            .SetLoops(2);
        Run(1.5f);
        Assert.Equal(new Vector3(1, 1, 0), t.LocalPosition);
        // At 2.25 s the second cycle is 0.25 s old. Y must be back at 0, which needs the second
        // move undone as well as the first, since both write the same position.
        Run(0.75f);
        Assert.Equal(new Vector3(0.25f, 0, 0), t.LocalPosition);
        Assert.Equal(1, cbs);
        Run(2f);
        Assert.Equal((new Vector3(1, 2, 0), 2), (t.LocalPosition, cbs));
    }

    [Fact]
    public void YoyoSequencePlaysBackToTheStart()
    {
        var t = new GameObject("a").Transform;
        Tween.Sequence()
            .Append(t.DOLocalMove(new Vector3(2, 0, 0), 1f).SetEase(Ease.Linear))
            .Append(t.DOScale(2f, 1f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // Each pass lasts 2 s, so 2.5 s is 0.5 s into the way back, or 1.5 s on the timeline: the
        // move is still at its end and the scale is half undone.
        Run(2.5f);
        Assert.Equal((new Vector3(2, 0, 0), new Vector3(1.5f)), (t.LocalPosition, t.LocalScale));
        Run(1f);
        Assert.Equal((new Vector3(1, 0, 0), Vector3.One), (t.LocalPosition, t.LocalScale));
        Run(0.5f);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
    }

    [Fact]
    public void KillingASequenceStopsItsTweensAndCompleteJumpsToTheEnd()
    {
        var t = new GameObject("a").Transform;
        var inner = t.DOLocalMove(Vector3.One, 1f);
        var seq = Tween.Sequence().Append(inner);
        Run(0.25f);
        seq.Kill();
        // The inner tween has no life of its own once appended, so killing the sequence
        // deactivates it too.
        Assert.False(inner.IsActive);

        var t2 = new GameObject("b").Transform;
        bool cb = false, cbNoFire = false;
        // No frame has run yet, so Complete has to start the tween and write its end value itself.
        // Callbacks crossed by the jump fire only when withCallbacks is true, as the next sequence
        // shows.
        Tween.Sequence().Append(t2.DOLocalMove(Vector3.One, 1f)).AppendCallback(() => cb = true).Complete(withCallbacks: true);
        Tween.Sequence().AppendInterval(1f).AppendCallback(() => cbNoFire = true).Complete();
        Assert.Equal((Vector3.One, true, false), (t2.LocalPosition, cb, cbNoFire));
    }

    [Fact]
    public void ATweenJoinsOneSequenceBeforeItStarts()
    {
        var tw = Tween.To(() => 0f, _ => { }, 1f, 1f);
        Tween.Sequence().Append(tw);
        // A second owner would drive the same tween from two clocks, so the append is refused; a
        // tween that has already run is refused below for the same exception type.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(tw));
        var running = Tween.To(() => 0f, _ => { }, 1f, 1f);
        Run(0.25f);
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(running));
    }
}
