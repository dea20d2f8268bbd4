using System.Numerics;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Tweening;

namespace Dicemoor.Engine.Tests.Tweening;

/// <summary>Playing tweens and skipped idle frames: a skipped stretch leaves every tween where the same frames one by one would.</summary>
public sealed class TweenIdleFrameTests
{
    private sealed record Run(Vector3 Position, Vector3 Scale, float Value, float LastUpdate, List<string> Log, int Steps, int Frames, Vector3 Shared, Vector3 Alone);

    private static Run Play(bool skip)
    {
        using var host = new HeadlessHost { FrameSeconds = 0.05f };
        var log = new List<string>();
        var t = new GameObject("a").Transform;
        float value = 0, lastUpdate = -1;
        void Mark(string s) => log.Add($"{s}@{host.Time.FrameCount}");
        host.RunFrames(1);

        // A delayed move (its start value is read when the delay ends), yoyo loops with step callbacks,
        // a second tween on the same property ending first, and an update callback that says when it matters.
        t.DOLocalMove(new Vector3(10, 0, 0), 1.3f).SetDelay(0.35f).OnComplete(() => Mark("move"));
        t.DOScale(2f, 0.7f).SetLoops(3, LoopType.Yoyo).SetEase(Ease.InOutSine).OnStepComplete(() => Mark("cycle"));
        t.DOScale(5f, 0.4f).SetDelay(0.9f).OnComplete(() => Mark("scale"));
        Tweener<float>? ring = null;
        ring = Tween.To(() => value, v => value = v, 1f, 4f).SetEase(Ease.OutQuad);
        bool crossed = false;
        ring.OnUpdate(() =>
        {
            lastUpdate = value;
            if (value >= 0.75f && !crossed) { crossed = true; Mark("threshold"); }
        }).SetUpdateIdleFor(() => crossed ? double.PositiveInfinity : ring!.SecondsUntilEased(0.75f)).OnComplete(() => Mark("ring"));
        Tween.DelayedCall(2.5f, () => Mark("call"));
        // Tweens with no callback: one alone on its target skips over its end; two on one target, the later
        // one ending first, leave the earlier one writing last, so their ends keep their frames.
        var shared = new GameObject("b").Transform;
        shared.DOLocalMove(new Vector3(0, 8, 0), 2f);
        shared.DOLocalMove(new Vector3(3, 0, 0), 0.6f).SetDelay(0.2f);
        var alone = new GameObject("c").Transform;
        alone.DOScale(3f, 0.45f).SetLoops(3, LoopType.Yoyo);
        // A timed call runs before the tweens of its frame, so it reads what the frame before left.
        var reader = new GameObject("r").AddComponent<Reader>();
        reader.Invoke(() => Mark($"shared {shared.LocalPosition.X:F3},{shared.LocalPosition.Y:F3}"), 0.9f);

        int steps = 0, frames = 0;
        while (frames < 100)
        {
            frames += skip ? host.StepToNextDue(100 - frames) : Step(host);
            steps++;
        }
        return new Run(t.LocalPosition, t.LocalScale, value, lastUpdate, log, steps, frames, shared.LocalPosition, alone.LocalScale);
    }

    private sealed class Reader : Component { }

    private static int Step(HeadlessHost h)
    {
        h.Step(h.FrameSeconds);
        return 1;
    }

    [Fact]
    public void A_skipped_stretch_ends_every_tween_where_frames_one_by_one_do_and_fires_on_the_same_frames()
    {
        var every = Play(skip: false);
        var skip = Play(skip: true);
        Assert.Equal(string.Join(" ", every.Log), string.Join(" ", skip.Log));
        Assert.Equal((every.Position, every.Scale, every.Value, every.LastUpdate, every.Frames, every.Shared, every.Alone),
            (skip.Position, skip.Scale, skip.Value, skip.LastUpdate, skip.Frames, skip.Shared, skip.Alone));
        Assert.True(skip.Steps < every.Steps * 2 / 3, $"steps {skip.Steps} of {every.Steps}");
    }

    [Fact]
    public void Due_is_a_tweens_start_cycle_end_or_update_that_matters_and_zero_for_an_update_that_does_not_say()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.05f };
        var t = new GameObject("a").Transform;
        host.RunFrames(1);
        var manager = TweenManager.Of(host);
        // With no callback and alone on its target a tween is only due at its start.
        var quiet = new GameObject("q").Transform.DOScale(2f, 1f).SetDelay(0.2f);
        Assert.Equal(0.2, manager.SecondsUntilDue, 4);
        host.RunFrames(5);
        Assert.Equal(double.PositiveInfinity, manager.SecondsUntilDue);
        quiet.Kill();
        t.DOLocalMove(Vector3.One, 2f).SetDelay(0.5f).OnComplete(() => { });
        Assert.Equal(0.5, manager.SecondsUntilDue, 4);
        host.RunFrames(20);
        Assert.Equal(1.5, manager.SecondsUntilDue, 4);

        // A tween made this frame needs the next one to start; an update callback keeps every frame until it says otherwise.
        float v = 0;
        var bare = Tween.To(() => v, x => v = x, 1f, 10f).OnUpdate(() => { });
        Assert.Equal(0, manager.SecondsUntilDue);
        host.RunFrames(1);
        Assert.Equal(0, manager.SecondsUntilDue);
        bare.SetUpdateIdleFor(() => double.PositiveInfinity);
        Assert.Equal(1.45, manager.SecondsUntilDue, 4);
        bare.SetUpdateIdleFor(() => 0.3);
        Assert.Equal(0.3, manager.SecondsUntilDue, 4);
        bare.Pause();
        var seq = Tween.Sequence().AppendInterval(3f);
        host.RunFrames(1);
        Assert.Equal(0, manager.SecondsUntilDue);
        seq.Kill();
        Assert.Equal(1.4, manager.SecondsUntilDue, 4);
    }

    [Fact]
    public void Seconds_until_an_eased_progress_follow_the_curve_and_are_zero_once_it_is_reached()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.05f };
        float v = 1;
        var ring = Tween.To(() => v, x => v = x, 0f, 10f);
        double expected = 10 * (1 - Math.Sqrt(0.05));
        Assert.Equal(expected, ring.SecondsUntilEased(0.95f), 4);
        host.RunFrames(40);
        Assert.Equal(expected - 2, ring.SecondsUntilEased(0.95f), 4);
        host.RunFrames(120);
        Assert.True(v < 0.05f);
        Assert.Equal(0, ring.SecondsUntilEased(0.95f));
    }
}
