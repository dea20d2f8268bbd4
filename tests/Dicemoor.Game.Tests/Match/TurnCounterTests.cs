/*
 * Drives a TurnCounter on a bare host, without a match around it. The constructor puts the counter
 * and a TimeManager on one object, shares the match data with the counter and counts its expiries.
 * Tests then step frames of 0.1 s and raise timer events, reading the counter's own timer and the
 * published one in data. Ranges rather than exact values absorb float rounding.
 */
using Dicemoor.Engine;
using Dicemoor.Game.Tests.Framework;
using V.Core;
using Xunit;

namespace Dicemoor.Game.Tests.Match;

public class TurnCounterTests : HostFixture
{
    private readonly InGameMatchData data = new();
    private readonly TurnCounter counter;
    private int expiries;

    public TurnCounterTests()
    {
        InstallPlatform();
        var go = new GameObject("Clock");
        counter = go.AddComponent<TurnCounter>();
        counter.runtimeMatchData = data;
        go.AddComponent<TimeManager>();
        counter.OnChangeTurn += () => expiries++;
        Host.FrameSeconds = 0.1f;
    }

    /// <summary>
    /// The sum is cut, not rounded: 5.5 + 10.2 + 3 = 18.7 gives 18, and 0.4 + 0.5 = 0.9 gives 0.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 10.2f, 3, 18)]
    [InlineData(5f, 10f, 3, 18)]
    [InlineData(0.4f, 0.5f, 0, 0)]
    public void Turn_time_is_the_truncated_sum(float d, float m, int u, int expected)
    {
        Assert.Equal(expected, MatchManager.TurnTimeOf(new InGameMatchData { DiceRollTime = d, PegMoveTime = m, RollUndoTime = u }));
    }

    [Fact]
    public void Runs_out_once_publishes_and_stays_stopped_until_reset()
    {
        counter.StartMatch(2);
        // 2.5 seconds against a limit of 2: the timer expires on the way, and the frames after
        // that must neither raise it again nor advance it.
        Host.RunFrames(25);
        Assert.Equal(1, expiries);
        Assert.False(counter.matchIsOn);
        Assert.InRange(data.TurnTimer, 2.0f, 2.2f);
        float held = counter.turnTimer;
        Host.RunFrames(10);
        Assert.Equal(held, counter.turnTimer);
        counter.ResetTurnTime();
        Host.RunFrames(5);
        Assert.InRange(counter.turnTimer, 0.45f, 0.55f);
    }

    [Fact]
    public void Pause_drops_frames_and_increments_multiplier_scales_both_timers()
    {
        counter.StartMatch(100);
        EventManager.Raise(new ToggleTimer_Event(false));
        // Ignored while paused, like the ten frames that follow.
        counter.IncrementTurnTimer(3);
        Host.RunFrames(10);
        Assert.Equal(0, counter.turnTimer);
        EventManager.Raise(new ToggleTimer_Event(true));
        counter.IncrementTurnTimer(3);
        Assert.Equal(3, data.TurnTimer);
        EventManager.Raise(new ChangeTimeMultiplier_Event(2));
        // Ten frames of 0.1 s at double speed add 2 to the 3 already there.
        Host.RunFrames(10);
        Assert.InRange(counter.turnTimer, 4.95f, 5.05f);
        // After a negative and a zero multiplier the timer stands still at about 5, yet the
        // counter does not report itself as paused.
        EventManager.Raise(new ChangeTimeMultiplier_Event(-1));
        EventManager.Raise(new ChangeTimeMultiplier_Event(0));
        Host.RunFrames(10);
        Assert.InRange(counter.turnTimer, 4.95f, 5.05f);
        Assert.False(counter.isPaused);
    }

    [Fact]
    public void Pause_arbiter_resumes_when_every_requester_has_resumed()
    {
        counter.StartMatch(100);
        EventManager.Raise(new RequestForTimeStop_Event(1));
        // The same requester asking twice counts once: its single resume below is enough, and only
        // requester 2 still holds the clock.
        EventManager.Raise(new RequestForTimeStop_Event(1));
        EventManager.Raise(new RequestForTimeStop_Event(2));
        EventManager.Raise(new RequestForTimeResume_Event(1));
        Assert.True(counter.isPaused);
        EventManager.Raise(new RequestForTimeResume_Event(2));
        Assert.False(counter.isPaused);
        EventManager.Raise(new ToggleTimer_Event(false));
        // Requester 9 never asked for a stop. With no stop outstanding, its resume still lifts the
        // pause set by the toggle.
        EventManager.Raise(new RequestForTimeResume_Event(9));
        Assert.False(counter.isPaused);
    }
}
