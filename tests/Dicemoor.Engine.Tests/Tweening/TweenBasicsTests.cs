/*
 * Checks what a single tween does from creation to completion: reaching its end value, easing,
 * delay, and the order of completion callbacks. Most tests tween a captured local or a transform,
 * step the host with Run and compare against values computed by hand. The easing curves are also
 * evaluated directly, without a host frame being needed.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Tweening;

namespace Dicemoor.Engine.Tests.Tweening;

public class TweenBasicsTests : TweenTestBase
{
    /// <summary>
    /// Alpha starts at 1 so that a fade to 0 is a real change.
    /// </summary>
    private sealed class Fader : IFadeable { public float Alpha { get; set; } = 1f; }

    [Fact]
    public void EveryKindReachesItsEndValue()
    {
        var t = new GameObject("a").Transform;
        var child = new GameObject("c").Transform;
        child.SetParent(t);
        var fader = new Fader();
        float f = 0; int i = 0; Vector2 v2 = default; Color c = Color.Black;

        t.DOMove(new Vector3(3, 4, 0), 1f);
        // The child's local position has to land exactly even though its parent is moved, scaled
        // and rotated at the same time.
        child.DOLocalMove(new Vector3(1, 0, 0), 1f);
        t.DOScale(2f, 1f);
        t.DORotateZ(90f, 1f);
        fader.DOFade(0f, 1f);
        // OutBack overshoots on the way, yet the final write must be exactly 5.
        Tween.To(() => f, x => f = x, 5f, 1f).SetEase(Ease.OutBack);
        Tween.To(() => i, x => i = x, 7, 1f);
        Tween.To(() => v2, x => v2 = x, new Vector2(1, 2), 1f);
        Tween.To(() => c, x => c = x, Color.White, 1f);
        Run(1f);

        Assert.Equal(new Vector3(3, 4, 0), t.Position);
        Assert.Equal(new Vector3(1, 0, 0), child.LocalPosition);
        Assert.Equal(new Vector3(2), t.LocalScale);
        Assert.Equal(90f, t.LocalRotationZ);
        Assert.Equal(0f, fader.Alpha);
        Assert.Equal((5f, 7, new Vector2(1, 2), Color.White), (f, i, v2, c));
        // Finished tweens leave the manager without an explicit Kill.
        Assert.Equal(0, TweenManager.Current.ActiveCount);
    }

    /// <summary>
    /// Cases come from the enum itself, so a newly added ease is tested without editing this list.
    /// </summary>
    public static TheoryData<Ease> Eases() { var d = new TheoryData<Ease>(); foreach (var e in Enum.GetValues<Ease>()) d.Add(e); return d; }

    [Theory, MemberData(nameof(Eases))]
    public void EasesStartAtZeroEndAtOneAndAreContinuousThere(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Just inside each end the curve may differ from 0 or 1 by at most 0.02, which catches a
        // curve that only hits its ends through a special case. The range reaches past both ends
        // for curves that dip or overshoot.
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.02f, 0.02f);
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.98f, 1.02f);
    }

    [Fact]
    public void DefaultEaseIsOutQuadAndValueIsAFunctionOfTime()
    {
        float f = 0;
        var tw = Tween.To(() => f, x => f = x, 1f, 1f);
        Run(0.5f);
        // OutQuad at half time gives 1 - 0.5 * 0.5 = 0.75.
        Assert.Equal(0.75f, f, 5);
        tw.Goto(0.25f);
        Assert.Equal(Easing.Evaluate(Ease.OutQuad, 0.25f), f, 5);
        // Returning to 0.5 s after going back gives the same value, so the result depends on time
        // and not on the last value written.
        tw.Goto(0.5f);
        Assert.Equal(0.75f, f, 5);
    }

    [Fact]
    public void DelayWaitsThenCapturesTheStartValue()
    {
        var t = new GameObject("a").Transform;
        t.DOLocalMove(new Vector3(10, 0, 0), 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        Run(0.25f);
        // Moved during the delay, so the tween must start from 6 and not 0: half of the way from 6
        // to 10 is the 8 expected below.
        t.LocalPosition = new Vector3(6, 0, 0);
        Run(0.25f);
        Assert.Equal(6f, t.LocalPosition.X, 4);
        Run(0.5f);
        Assert.Equal(8f, t.LocalPosition.X, 4);
    }

    [Fact]
    public void SameFrameCompletionsRunInCreationOrder()
    {
        var log = new List<string>();
        Tween.DelayedCall(1f, () => log.Add("a"));
        // A 0.5 s delay plus 0.5 s of running ends on the same frame as "a" and "c", so only
        // creation order separates them.
        Tween.To(() => 0f, _ => { }, 1f, 0.5f).SetDelay(0.5f).OnComplete(() => log.Add("b"));
        Tween.To(() => 0f, _ => { }, 1f, 1f).OnComplete(() => log.Add("c"));
        Tween.DelayedCall(0.5f, () => log.Add("early"));
        Run(0.5f);
        Assert.Equal(new[] { "early" }, log);
        Run(0.5f);
        Assert.Equal(new[] { "early", "a", "b", "c" }, log);
    }

    [Fact]
    public void CompletionsRunInTheTweensPhaseAndNewTweensStartNextFrame()
    {
        float f = 0;
        int frame = 0;
        Tween.DelayedCall(0.25f, () =>
        {
            frame = Time.FrameCount;
            // Created inside a callback, this tween gets no time from the current frame: f is
            // still 0 after frame 1, and frame 2 covers its whole 0.25 s.
            Tween.To(() => f, x => f = x, 1f, 0.25f).SetEase(Ease.Linear);
        });
        Run(0.25f);
        Assert.Equal(1, frame);
        Assert.Equal(0f, f);
        Run(0.25f);
        Assert.Equal(1f, f);
    }
}
