/*
 * Checks the free hammer button from claim to cooldown to ready again, including its countdown,
 * flying icons, reminder and analytics. Button wires a RewardedHammerManager with a chosen amount
 * and cooldown, and ServicesDevice supplies a clock and storage that outlive a single run. The
 * time of the next gift is kept in PlayerPrefs, which lets a second run resume the countdown.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Services;
using LocalNotifications;
using Wallet = Orlan.WalletSystem.Wallet;

namespace Dicemoor.Game.Tests.Meta;

public sealed class FreeHammerTests : IDisposable
{
    private readonly ServicesDevice device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// The object stays inactive until its config, label and button are set, because activating it
    /// starts the manager. Leaving notes null gives a manager without reminders.
    /// </summary>
    private static RewardedHammerManager Button(int amount, long cooldown, LocalNotificationsManager? notes = null)
    {
        UiSystem.Ensure(EngineHost.Current);
        var canvas = Ui.CreateCanvas("C");
        var go = Ui.Create(canvas, "FreeHammer").GameObject;
        go.SetActive(false);
        var m = go.AddComponent<RewardedHammerManager>();
        m.gameConfigData = new GameConfigData { freeHammerReward = new() { hammerRewardCount = amount, cooldownTime = cooldown, pushNotesMessage = "Ready" } };
        m.localNotificationsManager = notes;
        m.AdIconButton = Ui.Button(canvas, "Btn", "", new(200, 100));
        m.RewardText = Ui.Label(canvas, "Text", "");
        m.ref_hammerForTrail = Ui.Create(canvas, "Template").GameObject;
        go.SetActive(true);
        return m;
    }

    private static int FlyingIcons(RewardedHammerManager m) => m.Transform.Children.Count(c => c.GameObject.Name == "FlyingHammer");

    [Fact]
    public void Nothing_stored_frees_the_button_at_once()
    {
        using var run = device.Run();
        var m = Button(500, 3600);
        run.RunSeconds(1.1);
        Assert.Equal("X 500", m.RewardText!.Text);
        Assert.True(m.AdIconButton!.Interactable);
        Assert.Equal(RewardedHammerManager.ReadyAnimation, m.CurrentAnimation);
    }

    [Fact]
    public void A_claim_pays_locks_for_the_cooldown_flies_ten_icons_and_reminds_when_ready()
    {
        var start = device.Now;
        using (var run = device.Run())
        {
            var notes = new LocalNotificationsManager([new() { id = "default", name = "default", importance = Importance.Default }]);
            var init = notes.Initialize();
            // Initialize is a coroutine; no engine loop drives it here, so it is stepped to its
            // end by hand before the manager uses it.
            while (init.MoveNext()) { }
            var m = Button(500, 3600, notes);
            run.RunSeconds(0.2);
            int before = Wallet.Instance.GetEventCurrency();
            m.AdIconButton!.OnClick.Invoke();
            Assert.Equal(before + 500, Wallet.Instance.GetEventCurrency());
            // The claim comes 0.2 seconds into the run, so the next gift is due at 3600 + 0.2
            // seconds after the start. Text that fails to parse becomes the default date and fails
            // the check.
            Assert.Equal(start.AddSeconds(3600.2), TrustedClock.TryParse(PlayerPrefs.GetString("NEXTFREEHAMMERTIME", ""), out var t) ? t : default, TimeSpan.FromSeconds(0.05));
            Assert.Equal("01:00:00", m.RewardText!.Text);
            Assert.False(m.AdIconButton.Interactable);
            Assert.Equal(RewardedHammerManager.IdleAnimation, m.CurrentAnimation);
            Assert.Equal(10, m.HammersInTrail);
            // Single also proves that one claim schedules exactly one reminder.
            var reminder = ((LocalNotificationScheduler)EngineHost.Current.Services.Get<INotificationScheduler>()).List().Single();
            Assert.Equal(("Ready", run.Clock.Now.AddSeconds(3600)), (reminder.Notification.Text, reminder.Notification.FireTime));
            // The balance in the event is the one after the gift was added.
            Assert.Equal("Source|500|" + Wallet.Instance.GetEventCurrency(), AnalyticsEvent.RecentEvents.Last(e => e[0] == "FREE_HAMMER_CLICK")[15]);

            run.RunSeconds(0.6);
            // Icons leave one after another: at 0.6 seconds one is in flight, and after three more
            // the queue, the tweens and the icon objects are all gone.
            Assert.Equal(1, FlyingIcons(m));
            run.RunSeconds(3);
            Assert.Equal((0, 0, 0), (m.HammersInTrail, m.tweens.Count, FlyingIcons(m)));
            Assert.Equal("00:59:57", m.RewardText.Text);
        }

        // Half an hour after the start 1800.2 seconds remain, so the 1801 seconds run below just
        // pass the end of the cooldown.
        device.Now = start.AddMinutes(30);
        using (var run = device.Run())
        {
            var m = Button(500, 3600);
            Assert.Equal("00:30:00", m.RewardText!.Text);
            Assert.False(m.AdIconButton!.Interactable);
            run.RunSeconds(1801);
            Assert.Equal("X 500", m.RewardText.Text);
            Assert.True(m.AdIconButton.Interactable);
        }
    }

    /// <summary>
    /// The icon count follows the amount up to ten: 3 gives 3, 500 gives 10. The countdown shows
    /// hours within a day, so 25 hours reads 01:00:00.
    /// </summary>
    [Theory]
    [InlineData(3, 60, 3, "00:01:00")]
    [InlineData(500, 25 * 3600, 10, "01:00:00")]
    public void Icons_and_countdown_follow_the_gift(int amount, long cooldown, int icons, string text)
    {
        using var run = device.Run();
        var m = Button(amount, cooldown);
        m.GetReward(RewardedHammerManager.AdPlacementName);
        Assert.Equal((icons, text), (m.HammersInTrail, m.RewardText!.Text));
    }
}
