/*
 * Checks how HeadlessHost decides when the next frame is needed, and that skipping to it changes
 * nothing a component can see. The small component types each stand for one kind of demand on the
 * frame loop, and the first test mixes them and reads SecondsUntilDue. The other tests build the
 * same scene on two hosts, step one frame by frame, let the other jump with StepToNextDue, and
 * compare the results. New objects join the current host, so each pass calls MakeCurrent before it
 * creates any.
 */
using System.Collections;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Routines;

namespace Dicemoor.Engine.Tests;

/// <summary>Skipping idle frames: what counts as due, and that a skipped stretch reads like the frames it replaces.</summary>
public sealed class IdleFrameTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameSeconds = 0.05f };

    public void Dispose() => host.Dispose();

    private sealed class Waiter : Component
    {
        public readonly List<double> Woke = new();
        public IEnumerator Wait(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            Woke.Add(EngineHost.Current.Time.Time);
        }
    }

    private sealed class Ticker : Component
    {
        /// <summary>
        /// Empty on purpose: having an Update override at all is what makes the host need each
        /// frame, whatever the body does.
        /// </summary>
        protected internal override void Update() { }
    }

    private sealed class Timed : Component, IIdleFrames
    {
        /// <summary>
        /// Infinity means nothing is due. The test changes it between queries without running a
        /// frame, so the host has to ask afresh each time.
        /// </summary>
        public double Due = double.PositiveInfinity;
        public double SecondsUntilDue => Due;
        protected internal override void Update() { }
    }

    private sealed class Follower : Component, IClockFree
    {
        protected internal override void Update() { }
    }

    private sealed class Starter : Component
    {
        /// <summary>
        /// An empty Start still counts as a start to come until a frame has run it.
        /// </summary>
        protected internal override void Start() { }
    }

    private sealed class Frames : Component
    {
        public IEnumerator Loop() { while (true) yield return null; }
    }

    [Fact]
    public void Due_is_the_nearest_wait_call_or_asking_component_and_zero_for_anything_that_needs_each_frame()
    {
        var go = new GameObject("w");
        var w = go.AddComponent<Waiter>();
        var timed = go.AddComponent<Timed>();
        // Lets the new components get past their start, which would otherwise make the answer
        // zero.
        host.RunFrames(2);
        Assert.Equal(double.PositiveInfinity, host.SecondsUntilDue());

        w.StartCoroutine(w.Wait(2f));
        w.Invoke(() => { }, 1.5f);
        // The nearer of 2 and 1.5 seconds wins; then 0.7 from the asking component beats both.
        Assert.Equal(1.5, host.SecondsUntilDue(), 4);
        timed.Due = 0.7;
        Assert.Equal(0.7, host.SecondsUntilDue(), 4);

        // An Update that does not say when it is due, a per-frame routine, a start to come, a time scale: every frame.
        // A component with no Start, Update or LateUpdate of its own has nothing to run when it starts.
        var frames = new GameObject("f").AddComponent<Frames>();
        Assert.True(host.SecondsUntilDue() > 0);
        new GameObject("s").AddComponent<Starter>();
        Assert.Equal(0, host.SecondsUntilDue());
        host.RunFrames(1);
        var loop = frames.StartCoroutine(frames.Loop());
        Assert.Equal(0, host.SecondsUntilDue());
        frames.StopCoroutine(loop);
        host.RunFrames(1);
        Assert.True(host.SecondsUntilDue() > 0);
        var ticker = new GameObject("t").AddComponent<Ticker>();
        host.RunFrames(1);
        Assert.Equal(0, host.SecondsUntilDue());
        ticker.Enabled = false;
        Assert.True(host.SecondsUntilDue() > 0);
        // One that follows input and state only never asks for a frame of its own.
        new GameObject("c").AddComponent<Follower>();
        host.RunFrames(1);
        Assert.True(host.SecondsUntilDue() > 0);
        ticker.Enabled = true;
        Assert.Equal(0, host.SecondsUntilDue());
        ticker.Enabled = false;
        // With the ticker off again nothing else asks for each frame, so the zero comes from the
        // time scale alone.
        Time.TimeScale = 0.5f;
        Assert.Equal(0, host.SecondsUntilDue());
    }

    [Fact]
    public void A_skipped_stretch_wakes_a_wait_on_the_same_frame_with_the_same_clock_as_stepping_every_frame()
    {
        using var every = new HeadlessHost { FrameSeconds = 0.05f };
        var results = new List<(double, int, double)>();
        foreach (var h in new[] { every, host })
        {
            h.MakeCurrent();
            var w = new GameObject("w").AddComponent<Waiter>();
            h.RunFrames(1);
            w.StartCoroutine(w.Wait(1.3f));
            int steps = 0, frames = 0;
            while (w.Woke.Count == 0 && frames < 1000)
            {
                // StepToNextDue returns how many frames it covered and Step returns 1, so frames
                // counts the same thing on both hosts while steps counts the calls.
                frames += h == host ? h.StepToNextDue(1000) : Step(h);
                steps++;
            }
            // A wait of 1.3 s is about 26 frames of 0.05 s; the skipping host has to get there in
            // fewer than five calls.
            Assert.True(h == every ? steps == frames : steps < 5, $"steps {steps} frames {frames}");
            results.Add((w.Woke[0], h.Time.FrameCount, h.Time.RealtimeSinceStartup));
        }
        // The clock values are compared exactly, so a skip must reach the same doubles as adding
        // the frames one at a time, with no rounding of its own.
        Assert.Equal(results[0], results[1]);
    }

    private sealed class Counter : Component
    {
        public int Ticks;
        public readonly List<int> Seen = new();
        public void Tick() => Ticks++;
        public void Look() => Seen.Add(Ticks);
    }

    [Fact]
    public void Clock_free_calls_keep_no_frame_and_a_skipped_stretch_makes_the_calls_it_passed()
    {
        using var every = new HeadlessHost { FrameSeconds = 0.05f };
        var results = new List<(string, int, int)>();
        foreach (var h in new[] { every, host })
        {
            h.MakeCurrent();
            var c = new GameObject("c").AddComponent<Counter>();
            h.RunFrames(1);
            c.InvokeRepeatingClockFree(c.Tick, 0.3f, 0.25f);
            // One-shot ones too, the next frame's and one between two ordinary calls.
            c.InvokeClockFree(c.Tick, 0f);
            c.InvokeClockFree(c.Tick, 1.9f);
            // Three clock-free calls are pending, and still none of them counts as due.
            Assert.Equal(double.PositiveInfinity, h.SecondsUntilDue());
            // Ordinary timed calls read the count: each sees the calls every frame before it made.
            foreach (float at in new[] { 0.3f, 1.12f, 2.5f, 4.01f }) c.Invoke(c.Look, at);
            int steps = 0, frames = 0;
            while (frames < 100)
            {
                // The cap shrinks with the frames left, so both hosts end on frame 100 exactly.
                frames += h == host ? h.StepToNextDue(100 - frames) : Step(h);
                steps++;
            }
            Assert.True(h == every ? steps == 100 : steps < 20, $"steps {steps}");
            results.Add((string.Join(",", c.Seen), c.Ticks, h.Time.FrameCount));
        }
        Assert.Equal(results[0], results[1]);
    }

    [Fact]
    public void A_playing_burst_keeps_no_frame_and_a_skipped_stretch_moves_it_as_frames_one_by_one()
    {
        using var every = new HeadlessHost { FrameSeconds = 0.05f };
        var alive = new List<int>();
        foreach (var h in new[] { every, host })
        {
            h.MakeCurrent();
            var p = new GameObject("fx").AddComponent<Dicemoor.Engine.Animation.ParticleBurst>();
            p.Count = 30;
            p.Lifetime = 1f;
            h.RunFrames(1);
            p.Play();
            Assert.Equal(double.PositiveInfinity, h.SecondsUntilDue());
            // Seventeen frames are 0.85 s of a 1 s lifetime. With nothing due, the skipping host
            // runs up to its cap and reports all 17.
            if (h == every) h.RunFrames(17);
            else Assert.Equal(17, h.StepToNextDue(17));
            alive.Add(p.AliveCount);
        }
        // Some particles must have died and some still live; otherwise equal counts would prove
        // little.
        Assert.InRange(alive[0], 1, 29);
        Assert.Equal(alive[0], alive[1]);
    }

    private static int Step(HeadlessHost h)
    {
        h.Step(h.FrameSeconds);
        return 1;
    }
}
