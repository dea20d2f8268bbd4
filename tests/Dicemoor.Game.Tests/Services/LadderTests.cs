/*
 * Tests the ladder of timed reward stages: its clock, its stored progress and the panel that pays
 * out. RewardAdsIndividual drives a RewardSOPrefs, which keeps the stage index, the number of
 * claims and the start time in settings, so restarts are played by opening a second run on the
 * same device. The time tests move either the device's Now between runs or the run's clock within
 * one. The panel tests call GetReward on a box directly, as if the video had been watched, and
 * compare wallet, settings and reported event.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;

namespace Dicemoor.Game.Tests.Services;

public sealed class LadderTests : IDisposable
{
    private readonly ServicesDevice device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// Each number becomes one stage of that many minutes with three rewards, so three claims use
    /// up a stage.
    /// </summary>
    private static RewardSO Ladder(params int[] minutes)
    {
        var so = new RewardSO();
        foreach (int m in minutes)
            so.RewardUnits.Add(new RewardAdCombo
            {
                TimeInMinute = m,
                RewardUnits = { new RewardAdUnit { RewardType = RewardAdType.Cash, RewardAmount = 100 }, new RewardAdUnit { RewardType = RewardAdType.Gems, RewardAmount = 3 }, new RewardAdUnit { RewardType = RewardAdType.Spins, RewardAmount = 5 } },
            });
        return so;
    }

    /// <summary>
    /// The ladder is assigned before the first frame, so the component already has it when that
    /// frame runs.
    /// </summary>
    private static RewardAdsIndividual Clock(ServicesRun run, RewardSO ladder)
    {
        var clock = new GameObject("Clock").AddComponent<RewardAdsIndividual>();
        clock.Ladder = ladder;
        run.Host.RunFrames(1);
        return clock;
    }

    [Fact]
    public void Stage_and_claims_survive_a_restart_and_a_long_absence_moves_one_stage()
    {
        using (var run = device.Run())
        {
            var clock = Clock(run, Ladder(60, 120, 30));
            Assert.True(clock.IsReady);
            // The default of -1 tells a stored 0 from a key that was never written.
            Assert.Equal(0, PlayerPrefs.GetInt(RewardSOPrefs.TargetIndexKey, -1));
            Assert.Equal("1-5-2024-12-0-0", PlayerPrefs.GetString(RewardSOPrefs.SystemTimeKey));
            clock.RewardSOPrefs.SetCurrentActiveRewardGot();
            clock.RewardSOPrefs.SetCurrentActiveRewardGot();
        }
        device.Now = device.Now.AddMinutes(10);
        using (var run = device.Run())
        {
            var clock = Clock(run, Ladder(60, 120, 30));
            // The extra 0.05 seconds carries the run safely past a one-second tick. Ten minutes
            // away and one tick leave 60:00 - 10:00 - 0:01 = 49:59, so time between runs does
            // count.
            run.RunSeconds(1.05);
            var s = clock.RewardSOPrefs;
            Assert.Equal((0, 2), (s.TargetIndex, s.RewardCount));
            Assert.Equal("00:49:59", s.RemainTimeToString());
        }
        // Gone for the rest of stage 0 and all of stage 1: one step on, starting now.
        device.Now = device.Now.AddMinutes(200);
        // The absence outlasts the 50 minutes left of stage 0 plus the 120 of stage 1. Catching up
        // fully would pass stage 1, yet the index moves by one and that stage begins with its full
        // time, as 01:59:59 a second later shows.
        using (var run = device.Run())
        {
            var clock = Clock(run, Ladder(60, 120, 30));
            run.RunSeconds(1.05);
            var s = clock.RewardSOPrefs;
            Assert.Equal((1, 0), (s.TargetIndex, s.RewardCount));
            Assert.Equal(0, PlayerPrefs.GetInt(RewardSOPrefs.RewardCurrentGetKey + "0"));
            run.RunSeconds(1);
            Assert.Equal("01:59:59", s.RemainTimeToString());
        }
    }

    [Fact]
    public void The_clock_counts_only_while_the_game_runs()
    {
        using var run = device.Run();
        var clock = Clock(run, Ladder(60));
        run.RunSeconds(2.05);
        // Ten minutes pass on the device clock without a frame (the app is suspended).
        run.Clock.AdvanceSeconds(600);
        // The ticks seen are two before the jump and one after it, so 60:00 becomes 59:57 and the
        // 600 seconds leave no trace. Compare the restart test, where the time between two runs is
        // subtracted.
        run.RunSeconds(1.05);
        Assert.Equal("00:59:57", clock.RewardSOPrefs.RemainTimeToString());
    }

    [Theory]
    [InlineData(90, "01:30:00")]
    [InlineData(1500, "01:00:00")]
    public void Remaining_time_text_of_a_fresh_stage(int minutes, string expected)
    {
        // A stage of 1500 minutes lasts one day and one hour; the text shows only the hours within
        // the day, hence 01:00:00.
        using var run = device.Run();
        var s = new RewardSOPrefs(Ladder(minutes));
        // The time has to be supplied before CheckUpdate, which measures the stage against it.
        s.SetUTC(run.Clock.UtcNow);
        s.CheckUpdate();
        Assert.Equal(expected, s.RemainTimeToString());
    }

    [Fact]
    public void A_zero_minute_stage_ends_at_the_next_check_and_one_stage_wraps_to_itself()
    {
        using var run = device.Run();
        var s = new RewardSOPrefs(Ladder(0));
        s.SetUTC(run.Clock.UtcNow);
        s.SetCurrentActiveRewardGot();
        int spawned = 0;
        s.SpawnAction.Add(() => spawned++);
        // With zero minutes the stage is over at once. The index wraps from 0 back to 0 because
        // there is only one stage, the earlier claim is cleared and the spawn action runs once.
        s.CheckUpdate();
        Assert.Equal((0, 0, 1), (s.TargetIndex, s.RewardCount, spawned));
        // Four claims against three rewards: the count stops at 3 and nothing more is available.
        s.SetCurrentActiveRewardGot();
        s.SetCurrentActiveRewardGot();
        s.SetCurrentActiveRewardGot();
        s.SetCurrentActiveRewardGot();
        Assert.Equal(3, s.RewardCount);
        Assert.False(s.IsRewardAvailable());
    }

    [Fact]
    public void Panel_shows_box_states_pays_rewards_and_reports_them()
    {
        using var run = device.Run();
        var clock = UIPanelManager.Instance.GameObject.GetComponent<RewardAdsIndividual>()!;
        run.RunSeconds(0.2);
        // One claim up front gives each box a different state: the first completed, the second
        // collectable, the third locked.
        clock.RewardSOPrefs.SetCurrentActiveRewardGot();
        var wallet = Orlan.WalletSystem.Wallet.Instance;
        // Known balances make the wallet text in slot 15 predictable.
        wallet.Coins = 2500; wallet.EventCurrency = 5000; wallet.Gems = 70;
        GameConstants.MySpins = 5;
        var canvas = Dicemoor.Engine.UI.Ui.CreateCanvas("Lobby", 0);
        var panel = RewardAdsLook.BuildPanel(canvas);
        panel.Show();
        run.RunSeconds(1.1);
        var boxes = panel.RewardBoxes;
        Assert.Equal(3, boxes.Count);
        Assert.True(boxes[0].IsCompleted);
        Assert.True(boxes[1].CollectBtn!.GameObject.ActiveSelf);
        Assert.True(boxes[2].Lock!.GameObject.ActiveSelf);
        Assert.Equal("2 Spins", boxes[1].RewardText!.Text);
        // The last digit is left open because it depends on how many ticks have passed by now.
        Assert.StartsWith("Remaining Time : <color=#ffff00ff>00:59:5", panel.RewardAvailText!.Text);

        int spinsWon = 0;
        EventManager.AddListener<SpinInOutTrigger>(e => spinsWon += e.SpinAmount);
        boxes[1].GetReward(new RewardedVideoPlacement("RV_TreatBox", "TreatBox", 1));
        // The two spins are announced by event and also added to the stored 5; no flight is
        // started for them.
        Assert.Equal((2, 7), (spinsWon, GameConstants.MySpins));
        Assert.False(panel.IsAnimationPlay);

        boxes[2].GetReward(new RewardedVideoPlacement("RV_TreatBox", "TreatBox", 1));
        var e = AnalyticsEvent.RecentEvents.Last();
        Assert.Equal(("REWARD_AD_SUCCESS", "RV_TreatBox|2", "Gems|3", "Y"), (e[0], e[2], e[3], e[4]));
        // Four groups are joined by "||". A currency that did not change has an empty source and
        // only its balance, such as "|2500"; the rewarded one reads source, amount, new balance:
        // 70 + 3 = 73. The final 7 is the spin count left by the box before.
        Assert.Equal("|2500|||5000||Source|3|73|||7", e[15]);
        Assert.Equal(73, wallet.GetGems());
        // The headline changes with the clock, so a tick has to pass after the last claim.
        run.RunSeconds(1.1);
        Assert.StartsWith("Next Available in : ", panel.RewardAvailText.Text);
        Assert.All(panel.RewardBoxes, b => Assert.True(b.IsCompleted));
    }

    [Fact]
    public void A_box_is_credited_and_claimed_before_its_flight_hammers_pay_and_none_leaves_the_panel_usable()
    {
        var ladder = new RewardSO();
        ladder.RewardUnits.Add(new RewardAdCombo
        {
            TimeInMinute = 60,
            RewardUnits =
            {
                new RewardAdUnit { RewardType = RewardAdType.Cash, RewardAmount = 100 },
                new RewardAdUnit { RewardType = RewardAdType.Hammers, RewardAmount = 40 },
                new RewardAdUnit { RewardType = RewardAdType.None, RewardAmount = 0 },
            },
        });
        using var run = device.Run();
        // The call is made only to touch Instance, which creates the manager; RewardIndividual is
        // then available and gets its ladder before any frame runs.
        UIPanelManager.Instance.ToString();
        UIPanelManager.RewardIndividual!.Ladder = ladder;
        run.RunSeconds(0.2);
        var canvas = Dicemoor.Engine.UI.Ui.CreateCanvas("Lobby", 0);
        TopBarBuilder.Build();
        var panel = RewardAdsLook.BuildPanel(canvas);
        panel.Show();
        run.RunSeconds(1.1);
        var wallet = Orlan.WalletSystem.Wallet.Instance;
        int coins = wallet.GetCoins(), hammers = wallet.GetEventCurrency();

        panel.RewardBoxes[0].GetReward(new RewardedVideoPlacement("RV_TreatBox", "TreatBox", 1));
        // Stored at once; the flight to the top bar is still under way.
        Assert.True(panel.IsAnimationPlay);
        // Read from the device's settings and not from the wallet, to prove that the reward would
        // survive the app being closed in mid-flight.
        Assert.Equal(coins + 100, device.Settings.GetInt("WalletCoins"));
        Assert.Equal(1, device.Settings.GetInt(RewardSOPrefs.RewardCurrentGetKey + "0"));
        // The first group of slot 15 belongs to the coins, and its balance already includes the
        // reward while the animation is still running.
        Assert.Equal("Source|100|" + (coins + 100), AnalyticsEvent.RecentEvents.Last()[15].Split("||")[0]);
        run.RunSeconds(3);
        Assert.False(panel.IsAnimationPlay);
        Assert.Equal(coins + 100, wallet.GetCoins());

        panel.RewardBoxes[1].GetReward(new RewardedVideoPlacement("RV_TreatBox", "TreatBox", 1));
        // Hammers are held as the wallet's event currency.
        Assert.Equal(hammers + 40, device.Settings.GetInt("WalletEventCurrency"));
        run.RunSeconds(3);
        Assert.False(panel.IsAnimationPlay);

        // A reward of type None pays nothing and starts no flight, but it still counts as the
        // third claim; otherwise the stage could not be completed.
        panel.RewardBoxes[2].GetReward(new RewardedVideoPlacement("RV_TreatBox", "TreatBox", 1));
        Assert.False(panel.IsAnimationPlay);
        Assert.Equal(3, device.Settings.GetInt(RewardSOPrefs.RewardCurrentGetKey + "0"));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"unixtime\":0}")]
    public void An_unreadable_world_time_reply_falls_back_to_the_device_clock(string reply)
    {
        // Two kinds of useless answer are tried: text that is not JSON, and valid JSON whose time
        // is 0.
        device.Web.GetReply = reply;
        using var run = device.Run();
        var ladder = Ladder(60);
        ladder.worldTimeEnabled = true;
        var clock = Clock(run, ladder);
        run.RunSeconds(0.3);
        Assert.True(clock.IsReady);
        // Exactly one request: a bad reply leads to the device clock and not to a retry.
        Assert.Single(device.Web.Gets);
        Assert.Equal(0, PlayerPrefs.GetInt(RewardSOPrefs.TargetIndexKey, -1));
    }

    [Fact]
    public void Treat_box_taps_check_the_network_then_the_ads()
    {
        using var run = device.Run();
        UIPanelManager.Instance.ToString();
        run.RunSeconds(0.2);
        var canvas = Dicemoor.Engine.UI.Ui.CreateCanvas("Lobby", 0);
        var panel = RewardAdsLook.BuildPanel(canvas);
        panel.Show();
        run.RunSeconds(0.2);
        var box = panel.RewardBoxes[0];
        // Without a network the tap stops before anything is reported.
        run.Reach.Reachability = NetworkReachability.NotReachable;
        int before = AnalyticsEvent.RecentEvents.Count;
        box.CollectOperation();
        Assert.Equal(before, AnalyticsEvent.RecentEvents.Count);

        run.Reach.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // The network is back but there is no ad provider, so the tap is reported with "N" for
        // availability and no AD_CLICKED follows.
        AdSettings.Use(null);
        box.CollectOperation();
        var click = AnalyticsEvent.RecentEvents.Last();
        Assert.Equal(("REWARD_AD_CLICK", "RV_TreatBox|0", "Cash|250", "N"), (click[0], click[2], click[3], click[4]));
        Assert.DoesNotContain(AnalyticsEvent.RecentEvents, x => x[0] == "AD_CLICKED");
    }
}
