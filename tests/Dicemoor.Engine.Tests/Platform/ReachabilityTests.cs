using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;

namespace Dicemoor.Engine.Tests.Platform;

public sealed class ReachabilityTests
{
    [Fact]
    public void Probes_run_in_the_background_and_their_answers_are_polled()
    {
        using var host = new HeadlessHost();
        var answers = new Queue<TaskCompletionSource<bool>>();
        int started = 0;
        var reach = new PolledReachability(_ =>
        {
            started++;
            var tcs = new TaskCompletionSource<bool>();
            answers.Enqueue(tcs);
            return tcs.Task;
        }) { PollSeconds = 5 };
        host.AddSystem(reach);

        host.RunFrames(3);
        Assert.Equal(1, started);
        Assert.Equal(NetworkReachability.NotReachable, reach.Reachability);

        answers.Dequeue().SetResult(true);
        host.RunFrames(1);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, reach.Reachability);

        host.Advance(4.9);
        Assert.Equal(1, started);
        host.Advance(0.2);
        Assert.Equal(2, started);

        answers.Dequeue().SetException(new System.Net.Sockets.SocketException());
        host.Advance(5.1);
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
