/*
 * Tests the trusted clock against a device clock moved by hand. It follows elapsed time while the
 * game has focus, ignores jumps of the device time, and takes the device time afresh when focus
 * returns, telling its listeners then. The headless services must be installed with the manual
 * clock before TrustedClock.Current is read, and NotifyFocus stands for the player leaving and
 * coming back.
 */
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;

namespace Dicemoor.Engine.Tests.Platform;

public sealed class TrustedClockTests
{
    /// <summary>
    /// One minute before midnight UTC, so the 90 seconds of the first test cross into the next day.
    /// </summary>
    private static readonly DateTime Start = new(2025, 3, 30, 23, 59, 0, DateTimeKind.Utc);

    [Fact]
    public void Device_clock_changes_while_running_do_not_move_it_until_focus_regain()
    {
        using var host = new HeadlessHost();
        var device = new ManualClock(Start);
        PlatformServices.InstallHeadless(host, clock: device);
        var trusted = TrustedClock.Current;

        device.AdvanceSeconds(90);
        device.SetDeviceTime(Start.AddDays(5));
        Assert.Equal(Start.AddSeconds(90), trusted.UtcNow);
        Assert.Equal(DateTimeKind.Utc, trusted.UtcNow.Kind);

        host.NotifyFocus(false);
        host.NotifyFocus(true);
        Assert.Equal(Start.AddDays(5), trusted.UtcNow);
    }

    [Fact]
    public void Readiness_is_told_at_once_and_again_after_each_focus_regain()
    {
        using var host = new HeadlessHost();
        var device = new ManualClock(Start);
        PlatformServices.InstallHeadless(host, clock: device);
        var trusted = TrustedClock.Current;
        var seen = new List<DateTime>();
        bool readyWhenComponentsHear = false;

        trusted.OnReady(() => seen.Add(trusted.UtcNow));
        // Runs at once, since the clock is ready, and again at each regain; its exception must not
        // reach the caller or keep the components from being told.
        trusted.OnReady(() => throw new InvalidOperationException("a bad listener"));
        Assert.Single(seen);
        new GameObject("probe").AddComponent<FocusProbe>().Heard = focus => { if (focus) readyWhenComponentsHear = trusted.IsReady; };
        host.RunFrames(1);

        host.NotifyFocus(false);
        Assert.False(trusted.IsReady);
        device.Advance(TimeSpan.FromMinutes(90));
        Assert.Single(seen);
        host.NotifyFocus(true);
        Assert.True(trusted.IsReady);
        Assert.True(readyWhenComponentsHear);
        Assert.Equal(new[] { Start, Start.AddMinutes(90) }, seen);

        int removedCalls = 0;
        Action removed = () => removedCalls++;
        // Called once on being added and not after its removal, though the regain below still
        // reaches the first listener for a third time.
        trusted.OnReady(removed);
        trusted.RemoveOnReady(removed);
        host.NotifyFocus(true);
        Assert.Equal(3, seen.Count);
        Assert.Equal(1, removedCalls);
    }

    [Fact]
    public void Time_stamps_round_trip_and_bad_text_is_refused()
    {
        // 1,234,567 ticks of 100 ns are 0.1234567 s, so all seven decimals must survive the text.
        var clock = new TrustedClock(new ManualClock(Start.AddTicks(1234567)));
        string stamp = clock.GetTimeStamp();
        Assert.Equal("2025-03-30T23:59:00.1234567Z", stamp);
        Assert.True(TrustedClock.TryParse(stamp, out var back));
        Assert.Equal(clock.UtcNow, back);
        Assert.Equal(DateTimeKind.Utc, back.Kind);

        foreach (string? bad in new[] { null, "", "  ", "yesterday", "2025-13-01T00:00:00Z" })
        {
            Assert.False(TrustedClock.TryParse(bad, out var zero));
            Assert.Equal(default, zero);
        }
    }

    private sealed class FocusProbe : Component
    {
        public Action<bool>? Heard;
        protected internal override void OnApplicationFocus(bool hasFocus) => Heard?.Invoke(hasFocus);
    }
}
