/*
 * Covers timed calls in the first class, and stepping, host switching and disposal in the second.
 * A new HeadlessHost becomes the current one, and objects and the static Time work on whichever
 * host is current. InvokeTests therefore creates its host in a field initialiser, before the
 * constructor adds the Runner. Its calls mostly log the frame they ran in, so many of the expected
 * arrays are frame numbers.
 */
using Dicemoor.Engine.Hosting;

namespace Dicemoor.Engine.Tests;

public sealed class InvokeTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameSeconds = 0.1f };
    private readonly List<int> calls = new();
    private readonly Runner runner;

    public InvokeTests() => runner = new GameObject("Runner").AddComponent<Runner>();

    public void Dispose() => host.Dispose();

    private void Call() => calls.Add(Time.FrameCount);

    [Fact]
    public void ZeroDelayNeverRunsSynchronouslyEvenWhenScheduledFromATimedCall()
    {
        // The outer call runs in frame 1 and schedules the inner one during that pass; the inner
        // one has to wait for frame 2 even with zero delay.
        runner.Invoke(() => { Call(); runner.Invoke(Call, 0); }, 0);
        Assert.Empty(calls);
        host.RunFrames(3);
        Assert.Equal(new[] { 1, 2 }, calls);
    }

    [Fact]
    public void RepeatingCallsFollowScaledTimeAndCancel()
    {
        runner.InvokeRepeating(Call, 0.2f, 0.3f);
        Assert.True(runner.IsInvoking(Call));
        host.RunFrames(8);
        // Frames last 0.1 s, so a delay of 0.2 s lands on frame 2 and each repeat of 0.3 s comes
        // three frames later.
        Assert.Equal(new[] { 2, 5, 8 }, calls);

        Time.TimeScale = 0;
        host.RunFrames(10);
        Assert.Equal(3, calls.Count);

        Time.TimeScale = 1;
        runner.CancelInvoke(Call);
        Assert.False(runner.IsInvoking());
        host.RunFrames(10);
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void UnscaledCallsIgnoreTimeScaleAndDestroyedOwnersDropTheirCalls()
    {
        Time.TimeScale = 0;
        host.Invokes.ScheduleUnscaled(Call, 0.3f);
        // The value -1 would show in the list if this call outlived its owner; the call made on
        // the host has no such owner and runs in frame 3.
        runner.Invoke(() => calls.Add(-1), 0.1f);
        EngineObject.DestroyImmediate(runner.GameObject);
        Time.TimeScale = 1;
        host.RunFrames(5);
        Assert.Equal(new[] { 3 }, calls);
    }

    [Fact]
    public void CancelAllStopsOnlyThisComponentsCalls()
    {
        var other = new GameObject("Other").AddComponent<Runner>();
        runner.Invoke(() => calls.Add(1), 0.1f);
        runner.InvokeRepeating(() => calls.Add(2), 0.1f, 0.1f);
        other.Invoke(() => calls.Add(3), 0.1f);
        runner.CancelInvoke();
        host.RunFrames(3);
        Assert.Equal(new[] { 3 }, calls);
    }
}

public sealed class HostTests
{
    [Fact]
    public void RunUntilCountsFramesAndTimesOut()
    {
        using var host = new HeadlessHost();
        // The condition is tested before any frame runs, so one that already holds costs none.
        Assert.Equal(0, host.RunUntil(() => true));
        Assert.Equal(5, host.RunUntil(() => Time.FrameCount == 5));
        var e = Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, maxFrames: 10));
        Assert.Contains("10", e.Message);
        // Five frames from the second call plus the ten spent before the timeout.
        Assert.Equal(15, Time.FrameCount);
    }

    [Fact]
    public void AdvanceStepsWholeFramesUntilTheRealSecondsHavePassed()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.25f };
        host.Advance(1);
        Assert.Equal(4, Time.FrameCount);
        // A part of a frame still costs a whole one: 0.1 s takes one step of 0.25 s.
        host.Advance(0.1);
        Assert.Equal(5, Time.FrameCount);
    }

    /// <summary>
    /// One static field serves both hosts, yet each gets its own list, made by the factory.
    /// </summary>
    private static readonly HostLocal<List<string>> shared = new(() => new List<string>());

    [Fact]
    public void TwoHostsOnOneThreadKeepTheirOwnHostLocalState()
    {
        using var a = new HeadlessHost();
        using var b = new HeadlessHost();
        Assert.Same(b, EngineHost.Current);
        shared.Value.Add("b");
        new GameObject("InB");

        a.MakeCurrent();
        Assert.Empty(shared.Value);
        shared.Value.Add("a");
        Assert.Empty(a.Objects.All);

        // Running frames makes that host current again, with no call to MakeCurrent.
        b.RunFrames(1);
        Assert.Same(b, EngineHost.Current);
        Assert.Equal(new[] { "b" }, shared.Value);
        // Drops only the current host's list; the check on a below still finds its entry.
        shared.Reset();
        Assert.Empty(shared.Value);

        a.RunFrames(1);
        Assert.Equal(new[] { "a" }, shared.Value);
        Assert.Equal(1, Time.FrameCount);
    }

    [Fact]
    public void DisposingTheCurrentHostLeavesNoHostAndDisposesServices()
    {
        var service = new DisposableService();
        var host = new HeadlessHost();
        host.Services.Set(service);
        host.Dispose();
        Assert.True(service.Disposed);
        Assert.False(EngineHost.HasCurrent);
        Assert.Throws<InvalidOperationException>(() => EngineHost.Current);
    }

    private sealed class DisposableService : IDisposable
    {
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }
}
