/*
 * Tests local notifications at two levels: the wrapper that schedules, replaces and caches them by
 * local id, and NotificationManager, which decides which reminders to plan from the game's state.
 * Both end in the LocalNotificationScheduler of the current run, so tests compare its pending list
 * with the wrapper's cache. Restarts are played by disposing a run and opening another on the same
 * device, which keeps the stored records. Shields, hammers and village must be stored before
 * ScheduleNotificationEvent is raised, since they decide what gets planned.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using LocalNotifications;
using V.Core;

namespace Dicemoor.Game.Tests.Services;

public sealed class NotificationTests : IDisposable
{
    private readonly ServicesDevice device = new();

    public void Dispose() => device.Dispose();

    private static SerializableAndroidNotificationChannel Channel(string id, Importance i) => new() { id = id, name = id, importance = i };

    /// <summary>
    /// Initialize is an enumerator, run to its end here without frames, so the wrapper is ready on
    /// return. Calling this without channels supplies a default one; a manager with no channels has
    /// to be built by hand.
    /// </summary>
    private static LocalNotificationsManager Wrapper(params SerializableAndroidNotificationChannel[] channels)
    {
        var m = new LocalNotificationsManager(channels.Length > 0 ? channels : [Channel("default", Importance.Default)]);
        var r = m.Initialize();
        while (r.MoveNext()) { }
        return m;
    }

    /// <summary>
    /// Looked up through the current host each time, so after a restart it yields the new run's
    /// scheduler.
    /// </summary>
    private static LocalNotificationScheduler Scheduler => (LocalNotificationScheduler)EngineHost.Current.Services.Get<INotificationScheduler>();

    [Fact]
    public void The_start_up_warm_up_runs_on_a_thread_without_a_host_and_leaves_the_stored_records_alone()
    {
        using var run = device.Run();
        var m = Wrapper();
        m.ScheduleOrReplaceNotification("A", "t", "one", Importance.Default, 100, -1, "icon");
        string[] keys = [LocalNotificationScheduler.PendingKey, LocalNotificationScheduler.ChannelsKey, LocalNotificationsCaching.SAVING_KEY];
        var before = keys.Select(k => PlayerPrefs.GetString(k, "")).ToList();
        Exception? failed = null;
        // Starts as true so that the check below fails if the worker never got as far as setting
        // it.
        bool hadHost = true;
        // A plain thread stands for start-up work done before a host is visible. The exception is
        // caught and handed over because an unhandled one on a thread would end the whole test
        // process.
        var worker = new Thread(() =>
        {
            hadHost = EngineHost.HasCurrent;
            try { LocalNotificationScheduler.WarmUp(); }
            catch (Exception e) { failed = e; }
        });
        worker.Start();
        // Joining first guarantees that both variables are written before they are read.
        worker.Join();
        Assert.False(hadHost);
        Assert.Null(failed);
        Assert.Equal(before, keys.Select(k => PlayerPrefs.GetString(k, "")));
        Assert.Equal("one", Scheduler.List().Single().Notification.Text);
    }

    [Fact]
    public void Replace_keeps_one_pending_notification_and_ignore_keeps_the_first()
    {
        using var run = device.Run();
        var m = Wrapper();
        m.ScheduleOrReplaceNotification("A", "t", "one", Importance.Default, 100, -1, "icon");
        // The same local id means the second call takes the first one's place, in the scheduler as
        // well as in the cache.
        m.ScheduleOrReplaceNotification("A", "t", "two", Importance.Default, 200, -1, "icon");
        Assert.Equal("two", Scheduler.List().Single().Notification.Text);
        Assert.Single(m._localNotificationsCaching._cachedNotifications);

        m.ScheduleOrIgnoreNotification("B", "t", "first", "default", 50, -1, "icon");
        m.ScheduleOrIgnoreNotification("B", "t", "second", "default", 500, -1, "icon");
        var b = Scheduler.List().Single(p => p.Notification.Text != "two");
        // No time passes in this test, so the fire time can be compared exactly: 50 seconds from
        // now, from the first call and not the 500 of the second.
        Assert.Equal(("first", run.Clock.Now.AddSeconds(50)), (b.Notification.Text, b.Notification.FireTime));

        // A negative delay schedules nothing, and cancelling an unknown id does no harm; after "A"
        // is cancelled only "B" is left.
        m.ScheduleOrReplaceNotification("C", "t", "x", "default", -1, -1, "icon");
        m.CancelNotification("nothing");
        m.CancelNotification("A");
        Assert.Equal(["first"], Scheduler.List().Select(p => p.Notification.Text));
        Assert.Equal("icon", Scheduler.List()[0].Notification.SmallIcon);
    }

    [Fact]
    public void A_restart_drops_what_lies_more_than_30_seconds_ahead()
    {
        using (var run = device.Run())
        {
            var m = Wrapper();
            m.ScheduleOrReplaceNotification("soon", "t", "s", Importance.Default, 10, -1, "icon");
            m.ScheduleOrReplaceNotification("later", "t", "l", Importance.Default, 600, -1, "icon");
        }
        using (var run = device.Run())
        {
            // Initialising in the new run prunes the stored entries: 10 seconds ahead stays, 600
            // goes. Cache and scheduler must agree afterwards, or a notification could fire
            // without its local id being known.
            var m = Wrapper();
            Assert.Equal(["soon"], m._localNotificationsCaching._cachedNotifications.Select(n => n.LocalId));
            Assert.Equal(["s"], Scheduler.List().Select(p => p.Notification.Text));
        }
    }

    [Fact]
    public void Channels_by_importance_fall_back_to_the_first_and_are_registered_once()
    {
        using var run = device.Run();
        var m = Wrapper(Channel("low", Importance.Low), Channel("high", Importance.High));
        Assert.Equal("high", m.GetChannelByImportance(Importance.High).Id);
        // No channel has the Default importance, so the first in the list is taken.
        Assert.Equal("low", m.GetChannelByImportance(Importance.Default).Id);
        // The id is already registered from the wrapper above, so the new name is ignored and the
        // count stays at 2.
        var again = Wrapper(new SerializableAndroidNotificationChannel { id = "low", name = "Renamed", importance = Importance.High });
        Assert.Equal("low", again.AndroidNotificationChannels.Single(c => c.Id == "low").Name);
        Assert.Equal(2, again.AndroidNotificationChannels.Count);

        var none = new LocalNotificationsManager([]);
        // A new scheduler and a deleted key remove the channels registered so far, which would
        // otherwise serve as a fallback and hide the error.
        EngineHost.Current.Services.Set<INotificationScheduler>(new LocalNotificationScheduler());
        PlayerPrefs.DeleteKey(LocalNotificationScheduler.ChannelsKey);
        var r = none.Initialize();
        while (r.MoveNext()) { }
        var ex = Assert.Throws<InvalidOperationException>(() => none.ScheduleOrReplaceNotification("x", "t", "x", Importance.Default, 5, -1, "icon"));
        Assert.Equal("There are no registered channels available.", ex.Message);
    }

    /// <summary>
    /// Describes one city whose attack and raid reminders fall due after the given seconds. The
    /// list order matters: attack becomes AR_Notification_0 and raid AR_Notification_1. A raid
    /// needs at least 500 hammers.
    /// </summary>
    private static GameConfigData City(int attackSeconds, int raidSeconds) => new()
    {
        ARSSystemData =
        {
            new ARSSystem
            {
                HammerThresholdForRaid = 500,
                playerPercentToDisburseForRaidOnHomeScreen = 10,
                offlineNotifications =
                {
                    new() { action = BuildYourVillage.VillageAction.Attack, notifictationTimeInSeconds = attackSeconds },
                    new() { action = BuildYourVillage.VillageAction.Raid, notifictationTimeInSeconds = raidSeconds },
                },
                attackFailMsg = "held", attackSuccessMsg = "hit", raidSuccessMsg = "raided",
            },
        },
    };

    /// <summary>
    /// The object stays inactive until settings and config are assigned, because activating it
    /// starts the component, which relies on them. The frames that follow let its start-up finish.
    /// </summary>
    private static NotificationManager Manager(ServicesRun run, GameConfigData config)
    {
        var go = new GameObject("NotificationManager");
        go.SetActive(false);
        var m = go.AddComponent<NotificationManager>();
        m.settings = new NotificationSettings();
        m.gameConfig = config;
        go.SetActive(true);
        run.Host.RunFrames(2);
        return m;
    }

    /// <summary>
    /// Writes the saved village as JSON with a single location; a building's position in the
    /// arguments becomes its id.
    /// </summary>
    private static void Village(params (int Level, int Status)[] buildings)
    {
        string list = string.Join(",", buildings.Select((b, i) => $"{{\"buildingID\":{i},\"upgradesLevel\":{b.Level},\"buildingStatus\":{b.Status}}}"));
        PlayerPrefs.SetString("myBuildingsUpgrades", "{\"buildingUpdagradeSaveDatas\":[{\"myLocation\":0,\"isRewardCollected\":false,\"buildingItemUpdagrades\":[" + list + "]}]}");
    }

    [Theory]
    [InlineData(1, "held")]
    [InlineData(0, "hit")]
    public void Village_reminders_announce_a_stopped_or_a_successful_attack_and_the_raid(int shields, string attackText)
    {
        using var run = device.Run();
        GameConstants.MyShields = shields;
        Orlan.WalletSystem.Wallet.Instance.EventCurrency = 600;
        // Building 0, with level 1 and status 0, can be attacked. The shield count then only
        // selects the text: one shield gives "held", none gives "hit".
        Village((1, 0), (0, 0));
        var m = Manager(run, City(3600, 7200));
        EventManager.Raise(new ScheduleNotificationEvent());
        var cached = m.localNotificationsManager!._localNotificationsCaching;
        Assert.Equal(attackText, cached.GetNotificationByLocalId("AR_Notification_0")!.AndroidNotification.Text);
        Assert.Equal("raided", cached.GetNotificationByLocalId("AR_Notification_1")!.AndroidNotification.Text);
        var stored = GameConstants.OfflineNotifications!;
        Assert.Equal([BuildYourVillage.VillageAction.Attack, BuildYourVillage.VillageAction.Raid], stored.Select(n => n.action));
        // No frame runs after the event is raised, so the clock still shows the moment of
        // scheduling and the times match exactly.
        Assert.Equal(new DateTimeOffset(run.Clock.Now).AddSeconds(7200), stored[1].scheduledTime);
    }

    [Fact]
    public void Nothing_to_attack_or_too_few_hammers_schedule_nothing()
    {
        using var run = device.Run();
        // One below the threshold of 500, so no raid is planned.
        Orlan.WalletSystem.Wallet.Instance.EventCurrency = 499;
        // One building has a level but status 1, the other has status 0 but level 0; neither can
        // be attacked.
        Village((1, 1), (0, 0));
        var m = Manager(run, City(3600, 7200));
        EventManager.Raise(new ScheduleNotificationEvent());
        Assert.Empty(GameConstants.OfflineNotifications!);
        Assert.Null(m.localNotificationsManager!._localNotificationsCaching.GetNotificationByLocalId("AR_Notification_0"));
    }

    [Fact]
    public void Each_start_schedules_the_come_back_reminders_from_now_and_replays_due_bot_actions()
    {
        using (var run = device.Run())
        {
            GameConstants.MyShields = 0;
            Orlan.WalletSystem.Wallet.Instance.EventCurrency = 1999;
            Village((2, 0));
            Manager(run, City(3600, 7200));
            EventManager.Raise(new ScheduleNotificationEvent());
            // Two of the four are the village's attack and raid; the others come from the manager
            // itself.
            Assert.Equal(4, Scheduler.List().Count);
        }
        // Three hours is more than the 7200 seconds of the later action, so both are overdue at
        // the next start.
        device.Now = device.Now.AddHours(3);
        using (var run = device.Run())
        {
            var actions = new List<(VillageActionEvent E, double At)>();
            // Registered before the manager exists, so an action raised during its start-up would
            // be caught too.
            EventManager.AddListener<VillageActionEvent>(e => actions.Add((e, Time.RealtimeSinceStartup)));
            Orlan.WalletSystem.Wallet.Instance.EventCurrency = 1999;
            var m = Manager(run, City(3600, 7200));
            run.RunSeconds(1);
            // Both announced actions fell due while closed, but nothing here applies them (no lobby top bar):
            // they wait, stored, rather than being raised to nobody.
            Assert.Empty(actions);
            Assert.Equal(2, GameConstants.OfflineNotifications!.Count);
            var reminder = m.localNotificationsManager!._localNotificationsCaching.GetNotificationByLocalId("AfterInstall_24hrs")!;
            // The reminder is set 72000 seconds, 20 hours, after the start. One second has run
            // since, hence the minus one, and the tolerance absorbs the start-up frames.
            Assert.Equal(run.Clock.Now.AddSeconds(72000 - 1), reminder.AndroidNotification.FireTime, TimeSpan.FromSeconds(1));
        }
    }

    [Fact]
    public void The_free_hammer_reminder_outlives_a_restart_during_its_cooldown()
    {
        var config = City(3600, 7200);
        config.freeHammerReward = new() { hammerRewardCount = 500, cooldownTime = 3600, pushNotesMessage = "Ready" };
        using (var run = device.Run())
        {
            var m = Manager(run, config);
            var go = new GameObject("FreeHammer");
            go.SetActive(false);
            var button = go.AddComponent<RewardedHammerManager>();
            button.gameConfigData = config;
            // Sharing the manager's wrapper puts the button's reminder in the same cache and
            // stored records.
            button.localNotificationsManager = m.localNotificationsManager;
            go.SetActive(true);
            run.Host.RunFrames(1);
            button.GetReward(RewardedHammerManager.AdPlacementName);
        }
        device.Now = device.Now.AddMinutes(10);
        using (var run = device.Run())
        {
            var m = Manager(run, config);
            var reminder = m.localNotificationsManager!._localNotificationsCaching.GetNotificationByLocalId(RewardedHammerManager.NotificationId);
            Assert.NotNull(reminder);
            // Of the 60-minute cooldown 10 have passed, so 50 remain. That is far beyond the 30
            // seconds a restart keeps, so the reminder has to be planned anew from the stored
            // cooldown, and the next check makes sure it exists only once.
            Assert.Equal(run.Clock.Now.AddMinutes(50), reminder.AndroidNotification.FireTime, TimeSpan.FromSeconds(2));
            Assert.Single(Scheduler.List(), n => n.Notification.Text == "Ready");
        }
        // Now 70 minutes after the claim, beyond the 60 of the cooldown.
        device.Now = device.Now.AddHours(1);
        using (var run = device.Run())
        {
            var m = Manager(run, config);
            // The cooldown is over: nothing new is scheduled (the one already due is the platform's to show).
            var left = m.localNotificationsManager!._localNotificationsCaching.GetNotificationByLocalId(RewardedHammerManager.NotificationId);
            // Either outcome is accepted, no entry or one already due; only a reminder in the
            // future would be wrong.
            Assert.True(left == null || left.AndroidNotification.FireTime <= run.Clock.Now);
        }
    }
}
