/*
 * Checks timers that count scaled game seconds, and a stopwatch that measures time spent away from
 * the game. Timers is static and works on the list given to Init, so the tests that use it call
 * Init first. Stopwatch.Start stamps the StopwatchData, and GetTime gives the seconds since that
 * stamp, which the tests pass on to Timers. The clock and the host are moved by hand.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;
using Timer = V.Core.Timer;

namespace Dicemoor.Game.Tests.Framework;

public class TimersTests : IDisposable
{
    private readonly FrameworkHost fw = new();

    /// <summary>
    /// With quarter-second frames, a timer needs four frames for each tick of one second.
    /// </summary>
    public TimersTests() => fw.Host.FrameSeconds = 0.25f;

    public void Dispose() => fw.Dispose();

    [Fact]
    public void TimersTickOncePerSecondOfScaledTimeAndStandStillAtScaleZero()
    {
        var list = new List<Timer> { new("refill", 10, 2, "energy") };
        Timers.Init(list, 0);
        fw.Host.Advance(3);
        // The timer starts with 2 of its 10 seconds elapsed, and 3 more make 5.
        Assert.Equal(5, Timers.GetElapsed("refill"));

        Time.TimeScale = 0;
        fw.Host.Advance(5);
        Assert.Equal(5, Timers.GetElapsed("refill"));

        Time.TimeScale = 1;
        fw.Host.Advance(5);
        Assert.Equal(10, list[0].Elapsed); // the save's own list is shared
        Assert.True(Timers.IsFinished("refill"));
        // Elapsed time is not capped at the duration: 12 of 10 seconds leaves -2 remaining.
        fw.Host.Advance(2);
        Assert.Equal(-2, Timers.GetRemaining("refill"));
        Assert.True(Timers.IsFinished("refill"));
    }

    [Fact]
    public void AwayTimeFromTheLastStampAdvancesEveryTimerOncePerAbsence()
    {
        var data = new StopwatchData();
        var first = new Stopwatch(data);
        Assert.True(first.IsInitialized);
        Assert.Equal(0, first.GetTime()); // first start: never stamped
        first.Start();                    // quit stamp

        fw.Clock.AdvanceSeconds(90 * 60);
        var list = new List<Timer> { new("a", 100000, 0, "c"), new("b", 100000, 7, "c") };
        // A second stopwatch over the same data plays the next launch. 90 minutes are 5400
        // seconds, and timer b had 7 already.
        var watch = new Stopwatch(data);
        Timers.Init(list, watch.GetTime());
        Assert.Equal(new[] { 5400, 5407 }, list.Select(t => t.Elapsed));

        // The second absence must add 30 and not 150, which holds because Start stamps again each
        // time.
        foreach (int away in new[] { 120, 30 })
        {
            EventManager.Raise(new Events.AppFocus(false));
            fw.Host.NotifyFocus(false);
            Assert.False(watch.IsInitialized);
            watch.Start();
            fw.Clock.AdvanceSeconds(away);
            fw.Host.NotifyFocus(true); // the trusted clock refreshes and reports ready
            EventManager.Raise(new Events.AppFocus(true));
            Assert.True(watch.IsInitialized);
            int before = Timers.GetElapsed("a");
            Timers.AdvanceTime(watch.GetTime());
            Assert.Equal(before + away, Timers.GetElapsed("a"));
        }
    }

    [Fact]
    public void AClockMovedBackGivesNoAwayTime()
    {
        var data = new StopwatchData();
        var watch = new Stopwatch(data);
        watch.Start();
        // The device time is now before the stamp, and the negative difference comes out as 0.
        fw.Clock.SetDeviceTime(new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        fw.Host.NotifyFocus(false);
        fw.Host.NotifyFocus(true);
        Assert.Equal(0, watch.GetTime());
    }

    [Fact]
    public void OperationsOnSharedIdsAndUnknownIds()
    {
        Timers.Init(new List<Timer>(), 0);
        Timers.Register("x", 60, "g");
        // Registering a known id changes nothing: the duration stays 60, and AddSeconds makes it
        // 65.
        Timers.Register("x", 30, "g");
        Timers.AdvanceSeconds("x", 10);
        Timers.AddSeconds("x", 5);
        Assert.Equal((65, 10, 55), (Timers.GetDuration("x"), Timers.GetElapsed("x"), Timers.GetRemaining("x")));

        Timers.Reset("x");
        Assert.Equal(0, Timers.GetElapsed("x"));
        Timers.Delete("x");
        Assert.False(Timers.Exists("x"));
        // The category goes when its last timer is deleted.
        Assert.False(Timers.ExistsCategory("g"));

        Assert.Equal(0, Timers.GetElapsed("nope"));
        Assert.False(Timers.IsFinished("nope"));
        Assert.True(fw.Logged("Bad clock id : nope"));
    }
}
