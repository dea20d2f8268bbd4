/*
 * Tests how `SpinsManager` turns time away into spins and when the next refill falls due. The
 * tests store a spin count and a refill start time, move the device's manual clock, then load a
 * scene holding the manager and call `Init`, which does the catch-up. The scene is built during
 * the frame after `LoadSceneAsync`, so the manager can be used only after that frame. Restarts are
 * modelled by new hosts over the same `SpinDevice`, whose settings and clock carry on.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Scenes;
using Dicemoor.Engine.UI;

namespace Dicemoor.Game.Tests.Spin;

/// <summary>Spin energy: whole refills for the time away, the cap, and the running countdown (C 50, R 5, T 600 s).</summary>
public sealed class SpinEnergyTests : IDisposable
{
    private readonly SpinDevice device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// Stores "now" as the refill start and then advances the clock, so the start lies
    /// `awaySeconds` in the past when `Init` reads it. The caller owns the returned host and must
    /// dispose it.
    /// </summary>
    private (Dicemoor.Engine.Hosting.HeadlessHost host, SpinsManager manager) Start(int spins, double awaySeconds)
    {
        device.Settings.SetInt("Spins", spins);
        device.Settings.SetString("EnergyRefillTimeStarted", TrustedClock.ToTimeStamp(device.Clock.UtcNow));
        device.Clock.AdvanceSeconds(awaySeconds);
        var host = device.Host();
        SpinsManager manager = null!;
        host.Scenes.Register("Main-UI", _ =>
        {
            var canvas = Ui.CreateCanvas("Canvas");
            manager = Ui.Create(canvas, "Energy").GameObject.AddComponent<SpinsManager>();
            manager.spinTimerText = Ui.Label(canvas, "Timer", "");
        });
        host.Scenes.LoadSceneAsync("Main-UI", LoadSceneMode.Single);
        // This frame runs the scene callback that assigns `manager`; until then it is null and
        // `Init` could not be called.
        host.RunFrames(1);
        manager.Init();
        host.RunFrames(1);
        return (host, manager);
    }

    /// <summary>
    /// Moves the device clock and the host's frames together in one-second steps, so the countdown
    /// is updated along the way. A fraction rounds up: 2.5 gives three steps.
    /// </summary>
    private void Wait(Dicemoor.Engine.Hosting.HeadlessHost host, double seconds)
    {
        for (int i = 0; i < seconds; i++)
        {
            device.Clock.AdvanceSeconds(1);
            host.Advance(1);
        }
    }

    /// <summary>
    /// 1500 s holds two whole periods of 600 s, so 10 spins: 30 becomes 40, and 48 is cut off at
    /// 50. Exactly 1200 s also counts as two. Landing on 50 exactly (from 40) keeps the stored
    /// start time, while passing it (from 48) removes it; neither case is refilling.
    /// </summary>
    [Theory]
    // spins held, seconds away, spins after start-up (the check's first call included), start time stored
    [InlineData(48, 1500, 50, false)]
    [InlineData(40, 1500, 50, true)]
    [InlineData(30, 1500, 40, true)]
    [InlineData(30, 1200, 40, true)]
    [InlineData(30, 0, 30, true)]
    public void Time_away_turns_into_whole_refills_up_to_the_cap(int spins, double away, int after, bool stored)
    {
        var (host, manager) = Start(spins, away);
        using var _ = host;
        Assert.Equal(after, GameConstants.MySpins);
        Assert.Equal(stored, PlayerPrefs.HasKey(manager.SpinsRefillTimeStarted));
        if (after < 50) Assert.True(manager.IsRefilling);
        else Assert.False(manager.IsRefilling);
    }

    [Fact]
    public void Half_a_period_left_after_two_and_a_half_away_then_the_next_refill_lands_on_time()
    {
        // 1500 - 2 x 600 leaves 300 s of the period used and 300 s to go. At 2 s the text shows
        // about 4:58, at 299 s nothing has been paid yet, and at 302 s the five spins are in.
        var (host, manager) = Start(30, 1500);
        using var _ = host;
        Assert.Equal(40, GameConstants.MySpins);
        Wait(host, 2);
        Assert.StartsWith("IN 00:04:5", manager.spinTimerText!.Text);
        Wait(host, 297);
        Assert.Equal(40, GameConstants.MySpins);
        Wait(host, 3);
        Assert.Equal(45, GameConstants.MySpins);
        Assert.Equal("IN 00:09:59", SpinsManager.CountdownText(TimeSpan.FromSeconds(599)));
        // The hours shown are the part left after whole days, so 25 hours reads as one.
        Assert.Equal("IN 01:00:00", SpinsManager.CountdownText(TimeSpan.FromHours(25)));
    }

    [Fact]
    public void A_start_time_in_the_future_counts_as_no_time_away()
    {
        device.Settings.SetInt("Spins", 30);
        // A clock set back can leave a start time ahead of now. The spins must stay at 30 and at
        // least 599 s must remain, so a nearly full period is still to wait.
        device.Settings.SetString("EnergyRefillTimeStarted", TrustedClock.ToTimeStamp(device.Clock.UtcNow.AddHours(5)));
        using var host = device.Host();
        host.Scenes.Register("Main-UI", _ => Ui.Create(Ui.CreateCanvas("C"), "E").GameObject.AddComponent<SpinsManager>());
        host.Scenes.LoadSceneAsync("Main-UI", LoadSceneMode.Single);
        host.RunFrames(1);
        var manager = EngineObject.FindObjectOfType<SpinsManager>()!;
        manager.Init();
        Assert.Equal(30, GameConstants.MySpins);
        Assert.True(manager.nextSpinsRefillTime > device.Clock.UtcNow.AddSeconds(599));
    }

    [Fact]
    public void Restarts_within_a_period_keep_its_start_so_the_refill_lands_on_time()
    {
        // 1500 s away: two refills, 300 s into the third period. Two restarts 100 s apart change nothing.
        var (host, _) = Start(30, 1500);
        host.Dispose();
        for (int restart = 0; restart < 2; restart++)
        {
            device.Clock.AdvanceSeconds(100);
            using var again = device.Host();
            again.Scenes.Register("Main-UI", _ => Ui.Create(Ui.CreateCanvas("C"), "E").GameObject.AddComponent<SpinsManager>());
            again.Scenes.LoadSceneAsync("Main-UI", LoadSceneMode.Single);
            again.RunFrames(1);
            var manager = EngineObject.FindObjectOfType<SpinsManager>()!;
            manager.Init();
            Assert.Equal(40, GameConstants.MySpins);
            // The third period ends 1800 s after the first start. The restarts happen at 1600 s
            // and 1700 s, leaving 200 s and then 100 s.
            Assert.Equal(device.Clock.UtcNow.AddSeconds(200 - 100 * restart), manager.nextSpinsRefillTime);
        }
    }

    [Fact]
    public void A_refresh_before_the_start_up_catch_up_neither_restarts_the_period_nor_drops_refills()
    {
        // The lobby can open straight on the spin screen (after a raid) before the screen's set-up ran.
        device.Settings.SetInt("Spins", 30);
        device.Settings.SetString("EnergyRefillTimeStarted", TrustedClock.ToTimeStamp(device.Clock.UtcNow));
        device.Clock.AdvanceSeconds(1500);
        using var host = device.Host();
        host.Scenes.Register("Main-UI", _ => Ui.Create(Ui.CreateCanvas("C"), "E").GameObject.AddComponent<SpinsManager>());
        host.Scenes.LoadSceneAsync("Main-UI", LoadSceneMode.Single);
        host.RunFrames(1);
        var manager = EngineObject.FindObjectOfType<SpinsManager>()!;
        // Both refresh calls come before `Init` on purpose. If either stored a new start time,
        // `Init` would find no time away: the spins would stay at 30 and the next refill would be
        // 600 s off instead of 300.
        manager.HandleSpinsRefillTimer();
        manager.UpdateSpinCountRelatedUI();
        manager.Init();
        Assert.Equal(40, GameConstants.MySpins);
        Assert.Equal(device.Clock.UtcNow.AddSeconds(300), manager.nextSpinsRefillTime);
    }
}
