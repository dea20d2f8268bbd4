/*
 * Tests the reachability poller and the parsing of the setting that names its target.
 * PolledReachability runs as a frame system: a frame starts a probe when one is due, and a later
 * frame picks up its answer. The test controls both sides, with a hand-set clock and task sources
 * that finish when told to.
 */
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;

namespace Dicemoor.Engine.Tests.Platform;

public sealed class ReachabilityTests
{
    [Fact]
    public void Probes_run_in_the_background_and_their_answers_are_polled()
    {
        using var host = new HeadlessHost();
        // Holds the unfinished probes in starting order, so the test decides when and how each one
        // ends.
        var answers = new Queue<TaskCompletionSource<bool>>();
        int started = 0;
        double now = 0;
        var reach = new PolledReachability(_ =>
        {
            started++;
            var tcs = new TaskCompletionSource<bool>();
            answers.Enqueue(tcs);
            return tcs.Task;
        }, () => now)
        { PollSeconds = 5 };
        host.AddSystem(reach);

        host.RunFrames(3);
        // Three frames pass with the first probe unanswered, and no second one is started
        // meanwhile.
        Assert.Equal(1, started);
        Assert.Equal(NetworkReachability.NotReachable, reach.Reachability);

        answers.Dequeue().SetResult(true);
        host.RunFrames(1);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, reach.Reachability);

        // Frames as fast as a headless host steps them start no probe: only real seconds count.
        host.Advance(60);
        Assert.Equal(1, started);
        now += 4.9;
        host.RunFrames(1);
        Assert.Equal(1, started);
        // 4.9 + 0.2 = 5.1 seconds, just past PollSeconds, so the next frame starts the second
        // probe.
        now += 0.2;
        host.RunFrames(1);
        Assert.Equal(2, started);

        answers.Dequeue().SetException(new System.Net.Sockets.SocketException());
        // This frame meets the failed task, which must not escape into the frame loop or stop
        // later polling.
        host.RunFrames(1);
        now += 5.1;
        host.RunFrames(1);
        Assert.Equal(NetworkReachability.NotReachable, reach.Reachability);
        Assert.Equal(3, started);
    }

    [Fact]
    public void A_probe_that_throws_at_once_counts_as_offline()
    {
        using var host = new HeadlessHost();
        var reach = new PolledReachability(_ => throw new InvalidOperationException("no network stack"));
        host.AddSystem(reach);
        host.RunFrames(2);
        Assert.Equal(NetworkReachability.NotReachable, reach.Reachability);
    }
}

public sealed class ReachabilityTargetTests
{
    /// <summary>
    /// A null or empty setting gives the default target, outer spaces are trimmed, and an IPv6
    /// address loses its brackets.
    /// </summary>
    [Theory]
    [InlineData(null, "1.1.1.1", 443)]
    [InlineData("", "1.1.1.1", 443)]
    [InlineData("127.0.0.1:8080", "127.0.0.1", 8080)]
    [InlineData(" probe.example.invalid:443 ", "probe.example.invalid", 443)]
    [InlineData("[::1]:9", "::1", 9)]
    public void The_setting_names_the_target(string? setting, string host, int port) =>
        Assert.Equal(new ReachabilityTarget(host, port), ReachabilityTarget.Parse(setting));

    [Fact]
    public void Off_checks_nothing_and_counts_as_offline()
    {
        Assert.Null(ReachabilityTarget.Parse("OFF"));
        var reach = ReachabilityTarget.Create(null);
        // With no target the result is not a frame system, so a host has nothing to step.
        Assert.IsNotType<IFrameSystem>(reach, exactMatch: false);
        Assert.Equal(NetworkReachability.NotReachable, reach.Reachability);
    }

    /// <summary>
    /// A setting needs both a host and a port from 1 to 65535. The message must contain the
    /// variable's name so that a user can find the setting.
    /// </summary>
    [Theory]
    [InlineData("somewhere")]
    [InlineData(":443")]
    [InlineData("host:0")]
    [InlineData("host:70000")]
    [InlineData("host:port")]
    public void A_setting_that_names_no_target_is_refused(string setting) =>
        Assert.Contains(ReachabilityTarget.Variable, Assert.Throws<ArgumentException>(() => ReachabilityTarget.Parse(setting)).Message);
}
