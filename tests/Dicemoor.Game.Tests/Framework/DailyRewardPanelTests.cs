/*
 * Tests the daily reward panel together with its calendar, save data and clock. The constructor
 * builds a seven-day calendar, ties it to the save data, listens for reward events and opens the
 * panel. Later moves time on and reopens the panel, since its state is checked on a newly created
 * one. The tests compare the button of every row with Offer, which describes a panel where at most
 * one day shows a button, and count the events raised by claims.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

public class DailyRewardPanelTests : IDisposable
{
    private readonly FrameworkHost fw = new();
    private readonly DailyRewardsSaveData saved = new();
    private readonly DailyRewardData calendar = new();
    /// <summary>
    /// Collects every announced reward, so its count shows how often a claim paid out.
    /// </summary>
    private readonly List<RewardReceive_Event> received = new();
    private UIDailyRewards panel = null!;

    public DailyRewardPanelTests()
    {
        // Set before the panel is created, because the expected button and day texts are English.
        PlayerPrefs.SetString(Localisation.PLAYER_PREFS, "English");
        // The bundles hold 100 to 700 coins, and the seventh also holds gems, so that one row has
        // to show two names and two icons.
        for (int day = 0; day < 7; day++)
        {
            var bundle = new RewardBundle();
            bundle.RewardItems.Add(new Reward { type = new RewardType { name = "Coins" }, amount = 100 * (day + 1) });
            if (day == 6) bundle.RewardItems.Add(new Reward { type = new RewardType { name = "Gems" }, amount = 5 });
            calendar.dailyRewards.Add(bundle);
        }
        calendar.SavedData = saved;
        EventManager.AddListener<RewardReceive_Event>(received.Add);
        Open();
    }

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Replaces the old panel with a new one on the same calendar and save data, as when the screen
    /// is opened again, then runs one frame before anything is checked.
    /// </summary>
    private void Open()
    {
        if (panel != null) EngineObject.DestroyImmediate(panel.GameObject);
        panel = UIDailyRewards.Create(Ui.CreateCanvas(), calendar);
        fw.Host.RunFrames(1);
    }

    /// <summary>
    /// Moving the clock is not enough: losing and regaining focus makes the trusted clock read the
    /// new time, and only then is the panel rebuilt.
    /// </summary>
    private void Later(double hours)
    {
        fw.Clock.AdvanceSeconds(hours * 3600);
        fw.Host.NotifyFocus(false);
        fw.Host.NotifyFocus(true);
        Open();
    }

    /// <summary>
    /// Rows are children in day order, so index 0 is day 1.
    /// </summary>
    private UIDailyRewardItem Row(int i) => panel.contentParent!.GetChild(i).GameObject.GetComponent<UIDailyRewardItem>()!;

    // Per row: "hidden", "claim" or "completed".
    private string[] Buttons() => Enumerable.Range(0, 7).Select(i =>
    {
        // A button that can't be pressed gets an added "!", so a live claim reads "Claim" and a
        // disabled one would read "Claim!".
        var b = Row(i).claimButton!;
        return !b.GameObject.ActiveSelf ? "hidden" : Row(i).claimButtonText!.Text + (b.Interactable ? "" : "!");
    }).ToArray();

    /// <summary>
    /// Passing -1 for today matches no row, which describes a panel that offers nothing.
    /// </summary>
    private static string[] Offer(int today, string text) =>
        Enumerable.Range(0, 7).Select(i => i == today ? text : "hidden").ToArray();

    [Fact]
    public void TheFirstClaimIsRecordedAnnouncedAndClosesTheDay()
    {
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(Offer(0, "Claim"), Buttons());
        Assert.Equal("Day 7", Row(6).dayText!.Text);
        Assert.Equal("Coins Gems ", Row(6).itemName!.Text);
        Assert.Equal(2, Row(6).rewardIcons!.Transform.Children.Count);

        Row(0).claimButton!.OnClick.Invoke();
        Row(0).OnClick();   // a second call pays nothing more
        var e = Assert.Single(received);
        // The event carries the calendar's own bundle object, not a copy.
        Assert.Same(calendar.dailyRewards[0], e.RewardBundle);
        Assert.False(e.SilentReceiving);
        Assert.False(string.IsNullOrEmpty(saved.FirstClaimedRewardDate));
        // The first claim sets both dates to the same stamp; a later claim moves only the last
        // one.
        Assert.Equal(saved.FirstClaimedRewardDate, saved.LastClaimedRewardDate);
        Assert.Equal(Offer(0, "Completed!"), Buttons());

        Open();
        // With today's reward taken, the new panel hides itself, but its rows are still built and
        // can be read.
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(Offer(0, "Completed!"), Buttons());
        // The row of a reward that is already claimed gets no claim handler.
        Assert.Null(Row(0).onRewardClaimed);
    }

    [Fact]
    public void TheNextDayOpensOnceTheWindowAndTheDayIndexHaveMovedOn()
    {
        Row(0).OnClick();
        Later(23.5);    // the window has reopened but it is still day 0: nothing to claim twice
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(Offer(0, "Completed!"), Buttons());

        // 24.5 hours after the first claim, so both conditions hold: more than 23 hours have
        // passed and the day index is 1.
        Later(1);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(Offer(1, "Claim"), Buttons());
        Row(1).OnClick();
        Assert.Equal(2, received.Count);
        Assert.Same(calendar.dailyRewards[1], received[1].RewardBundle);
        Assert.NotEqual(saved.FirstClaimedRewardDate, saved.LastClaimedRewardDate);

        // 24.5 + 144 = 168.5 hours is just over 7 days, so the day index is 7 while the last
        // bundle has index 6.
        Later(6 * 24);  // past the last bundle: nothing is offered
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(Offer(-1, ""), Buttons());
    }

    [Fact]
    public void WithoutSavedDataNothingIsOfferedSoNothingCanBeClaimedTwice()
    {
        // Shares the bundles, but SavedData is never set, so a claim could not be remembered.
        var unkept = new DailyRewardData();
        unkept.dailyRewards.AddRange(calendar.dailyRewards);
        panel = UIDailyRewards.Create(Ui.CreateCanvas(), unkept);
        fw.Host.RunFrames(1);
        Assert.False(panel.GameObject.ActiveSelf);
        var row = panel.contentParent!.GetChild(0).GameObject.GetComponent<UIDailyRewardItem>()!;
        // Calling OnClick directly skips the hidden button, so this shows that the row itself has
        // nothing to pay out.
        row.OnClick();
        row.OnClick();
        Assert.Empty(received);
    }
}
