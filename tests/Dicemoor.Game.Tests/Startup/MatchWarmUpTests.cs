using Dicemoor.Engine;

namespace Dicemoor.Game.Tests.Startup;

/// <summary>The lobby's match warm-up runs on a worker: it must read every shipped match file there, with no host.</summary>
public sealed class MatchWarmUpTests
{
    [Fact]
    public void Every_read_succeeds_on_a_thread_without_a_host()
    {
        int failed = -1;
        bool hadHost = true;
        var worker = new Thread(() => { hadHost = EngineHost.HasCurrent; failed = MatchWarmUp.Run(); });
        worker.Start();
        worker.Join();
        Assert.False(hadHost);
        Assert.Equal(0, failed);
    }
}
