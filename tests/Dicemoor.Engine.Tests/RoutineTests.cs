/*
 * Pins down in which frame a coroutine resumes after each kind of wait, and what ends it early.
 * The host advances 0.1 s per frame, bodies start on a shared runner, and Mark stamps a name with
 * the frame number, so an entry such as "done@5" states both order and timing. Code up to the
 * first yield runs inside StartCoroutine, before the next RunFrames. Wait and Forever supply the
 * bodies several tests share; the end-of-frame test writes to the Probe journal instead, to
 * interleave with the Update events.
 */
using System.Collections;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Routines;

namespace Dicemoor.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameSeconds = 0.1f };
    private readonly List<string> log = new();
    private readonly Runner runner;

    /// <summary>
    /// The host's field initialiser has already run by now, so the object is created in a live
    /// host.
    /// </summary>
    public RoutineTests() => runner = new GameObject("Runner").AddComponent<Runner>();

    public void Dispose() => host.Dispose();

    private void Mark(string what) => log.Add($"{what}@{Time.FrameCount}");

    [Fact]
    public void RunsToTheFirstWaitBeforeStartCoroutineReturnsAndNullWaitsOneFrame()
    {
        runner.StartCoroutine(Body());
        Assert.Equal(new[] { "a@0" }, log);
        host.RunFrames(3);
        Assert.Equal(new[] { "a@0", "b@1", "c@2" }, log);

        IEnumerator Body()
        {
            Mark("a");
            yield return null;
            Mark("b");
            yield return null;
            Mark("c");
        }
    }

    [Theory]
    [InlineData(1f, 5)]   // scaled waits follow the scale
    [InlineData(0.5f, 9)]
    public void WaitForSecondsCountsScaledTime(float scale, int expectedFrame)
    {
        host.RunFrames(1);
        Time.TimeScale = scale;
        runner.StartCoroutine(Body());
        // At scale 1 a frame adds 0.1, so 0.4 takes four frames: 1 + 4 = 5. At 0.5 it adds 0.05
        // and takes eight: 1 + 8 = 9.
        host.RunFrames(12);
        // Started in frame 1 at t=0.1 (real); 0.4 scaled seconds later.
        Assert.Equal(new[] { $"done@{expectedFrame}" }, log);

        IEnumerator Body()
        {
            yield return new WaitForSeconds(0.4f);
            Mark("done");
        }
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledWaitsButNotRealtimeWaits()
    {
        Time.TimeScale = 0;
        runner.StartCoroutine(Wait(new WaitForSeconds(0.2f), "scaled"));
        runner.StartCoroutine(Wait(new WaitForSecondsRealtime(0.2f), "real"));
        host.RunFrames(20);
        Assert.Equal(new[] { "real@2" }, log);
        Assert.Equal(0, Time.DeltaTime);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);

        // None of the 20 frozen frames counted towards the scaled wait, so it needs its full 0.2 s
        // now: frames 21 and 22.
        Time.TimeScale = 1;
        host.RunFrames(2);
        Assert.Equal(new[] { "real@2", "scaled@22" }, log);
    }

    [Fact]
    public void ZeroSecondWaitStillWaitsAFrame()
    {
        host.RunFrames(1);
        runner.StartCoroutine(Wait(new WaitForSeconds(0), "zero"));
        Assert.Empty(log);
        host.RunFrames(1);
        Assert.Equal(new[] { "zero@2" }, log);
    }

    [Fact]
    public void WaitUntilIsPolledOncePerFrameFromTheNextFrame()
    {
        int polls = 0;
        bool open = false;
        runner.StartCoroutine(Wait(new WaitUntil(() => { polls++; return open; }), "open"));
        host.RunFrames(3);
        Assert.Equal(3, polls);
        // Frames 1 to 3 polled once each and the start did not poll. Frame 4 polls, finds it open
        // and ends the routine, so frame 5 adds nothing: 4 polls.
        open = true;
        host.RunFrames(2);
        Assert.Equal(4, polls);
        Assert.Equal(new[] { "open@4" }, log);
    }

    [Fact]
    public void WaitForEndOfFrameResumesAfterEveryUpdateAndLateUpdateOfThatFrame()
    {
        new GameObject("A").AddComponent<Probe>();
        new GameObject("B").AddComponent<Probe>();
        host.RunFrames(1);
        Probe.Journal.Clear();
        // The hook fires at each Update of A, so the frame check keeps frame 3 from starting a
        // second routine.
        Probe.When("A.Update", _ => { if (Time.FrameCount == 2) runner.StartCoroutine(EndOfFrame()); });
        host.RunFrames(2);
        Assert.Equal(new[]
        {
            "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate", "end 2",
            "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate", "end 3",
        }, Probe.Journal);

        IEnumerator EndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            Probe.Journal.Add($"end {Time.FrameCount}");
            // Asked for at the end of a frame, this waits for the end of the next one.
            yield return WaitForEndOfFrame.Instance;
            Probe.Journal.Add($"end {Time.FrameCount}");
        }
    }

    [Fact]
    public void NestedRoutinesRunInsideTheirParent()
    {
        Routine? inner = null;
        runner.StartCoroutine(Outer());
        host.RunFrames(5);
        // A yielded enumerator runs as part of its parent, which goes on in the same frame it ends
        // (1). A separately started routine is a thing to wait for: it ends in frame 3 and the
        // parent resumes in frame 4.
        Assert.Equal(new[] { "outer@0", "child@0", "child done@1", "routine@1", "routine done@3", "outer done@4" }, log);
        Assert.True(inner!.IsDone);

        IEnumerator Outer()
        {
            Mark("outer");
            yield return Child();
            inner = runner.StartCoroutine(Separate());
            yield return inner;
            Mark("outer done");
        }
        IEnumerator Child()
        {
            Mark("child");
            yield return null;
            Mark("child done");
        }
        IEnumerator Separate()
        {
            Mark("routine");
            yield return new WaitForSeconds(0.2f);
            Mark("routine done");
        }
    }

    [Fact]
    public void StopsWhenItsObjectIsDeactivatedOrDestroyedButNotWhenOnlyItsComponentIsDisabled()
    {
        var disabled = runner.StartCoroutine(Forever("disabled"));
        runner.Enabled = false;
        host.RunFrames(2);
        Assert.False(disabled.IsDone);
        Assert.Equal(new[] { "disabled@1", "disabled@2" }, log);

        var parent = new GameObject("Parent");
        runner.Transform.SetParent(parent.Transform);
        parent.SetActive(false);
        Assert.True(disabled.IsDone);
        // Reactivating does not revive the routine, so the log stays at two entries.
        parent.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(2, log.Count);

        var other = new GameObject("Other").AddComponent<Runner>();
        var doomed = other.StartCoroutine(Forever("doomed"));
        // Destruction is deferred: the routine, started in frame 3, still resumes once in frame 4
        // before its object goes.
        EngineObject.Destroy(other.GameObject);
        host.RunFrames(2);
        Assert.True(doomed.IsDone);
        Assert.Equal(new[] { "disabled@1", "disabled@2", "doomed@4" }, log);
    }

    [Fact]
    public void StartingOnAnInactiveObjectFailsAndStopCoroutineEndsOne()
    {
        runner.GameObject.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => runner.StartCoroutine(Forever("x")));
        runner.GameObject.SetActive(true);

        var a = runner.StartCoroutine(Forever("a"));
        var b = runner.StartCoroutine(Forever("b"));
        // Stopped before its first resume, so a never reaches its Mark.
        runner.StopCoroutine(a);
        host.RunFrames(1);
        runner.StopAllCoroutines();
        host.RunFrames(1);
        Assert.Equal(new[] { "b@1" }, log);
        Assert.True(b.IsDone);
    }

    [Fact]
    public void AnExceptionEndsOnlyThatRoutineAndIsLogged()
    {
        var logged = new List<LogMessage>();
        // The exception must reach the hub's listeners even with logging off.
        Log.Enabled = false;
        Log.Hub.MessageLogged += logged.Add;
        var broken = runner.StartCoroutine(Throws());
        var healthy = runner.StartCoroutine(Forever("ok"));
        host.RunFrames(2);
        Assert.True(broken.IsDone);
        Assert.False(healthy.IsDone);
        Assert.Equal(new[] { "ok@1", "ok@2" }, log);
        Assert.Equal(LogKind.Exception, Assert.Single(logged).Kind);

        static IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }

    private IEnumerator Wait(object wait, string name)
    {
        yield return wait;
        Mark(name);
    }

    /// <summary>
    /// Yields before marking, so nothing is logged in the frame it starts; it ends only by being
    /// stopped from outside.
    /// </summary>
    private IEnumerator Forever(string name)
    {
        while (true)
        {
            yield return null;
            Mark(name);
        }
    }
}
