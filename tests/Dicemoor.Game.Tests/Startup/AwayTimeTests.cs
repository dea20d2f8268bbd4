using Dicemoor.Engine;
using V.Core;

namespace Dicemoor.Game.Tests.Startup;

public sealed class AwayTimeTests : IDisposable
{
    private readonly StartupDevice device = new();

    public AwayTimeTests() => device.Settings.SetInt(FTUEManager.CheckpointKey, 6);

    public void Dispose() => device.Dispose();

    /// <summary>A first run that registers a long timer and quits at the device's current time.</summary>
    private void FirstRunWithTimer()
    {
        using var run = device.Launch();
        run.RunUntilStarted();
        Timers.Register("chest", 100_000, "rewards");
    }

    [Theory]
    [InlineData(5400, 5400)]  // closed for 90 minutes
    [InlineData(-3600, 0)]    // the trusted time is before the stamp
    public void Timers_gain_exactly_the_time_the_app_was_closed(int closedSeconds, int expected)
    {
        FirstRunWithTimer();
        int before = ElapsedInSave();
        device.Now = device.Now.AddSeconds(closedSeconds);
        using var run = device.Launch();
        run.Host.RunUntil(() => Timers.IsInitialized, 600);
        // The start-up itself runs for under a second, so no tick has landed yet.
        Assert.Equal(before + expected, Timers.GetElapsed("chest"));
    }

    [Fact]
    public void Focus_change_while_the_start_waits_for_the_clock_counts_the_absence_once()
    {
        FirstRunWithTimer();
        int before = ElapsedInSave();
        device.Now = device.Now.AddSeconds(1000);
        using var run = device.Launch();
        run.Host.NotifyFocus(false); // before the stopwatch: the clock is not ready when it is made
        run.Host.RunUntil(() => run.Root.AwayStopwatch != null, 600);
        run.Host.RunFrames(5);
        Assert.False(Timers.IsInitialized);
        run.Clock.AdvanceSeconds(600);
        run.Host.NotifyFocus(true);
        run.Host.RunUntil(() => Timers.IsInitialized, 600);
        run.Host.RunFrames(3);
        Assert.Equal(before + 1000 + 600, Timers.GetElapsed("chest"));
    }

    [Fact]
    public void Regaining_focus_adds_only_the_time_the_loop_did_not_run()
    {
        FirstRunWithTimer();
        using var run = device.Launch();
        run.RunUntilStarted();
        int start = Timers.GetElapsed("chest");

        // Desktop: the loop kept running while unfocused and the timers ticked through it.
        run.Host.NotifyFocus(false);
        run.RunSeconds(10);
        run.Host.NotifyFocus(true);
        run.Host.RunFrames(3);
        Assert.InRange(Timers.GetElapsed("chest") - start, 10, 11);

        // Mobile: the loop stood still, so the whole absence is added.
        int mid = Timers.GetElapsed("chest");
        run.Host.NotifyFocus(false);
        run.Clock.AdvanceSeconds(300);
        run.Host.NotifyFocus(true);
        run.Host.RunFrames(3);
        Assert.Equal(mid + 300, Timers.GetElapsed("chest"));
    }

    private int ElapsedInSave()
    {
        string line = File.ReadAllLines(device.SavePath)[1];
        var save = new JsonTextSerializer().Deserialize<V.Dicemoor.SaveFile>(line)!;
        return save.timers.Single(t => t.Id == "chest").Elapsed;
    }
}
