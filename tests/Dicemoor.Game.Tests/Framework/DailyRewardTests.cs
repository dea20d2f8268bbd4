/*
 * Tests the rules of the reward calendar without any panel: when a claim blocks the next one, when
 * the streak runs out and when it starts again. Time comes from the host's clock, which Later
 * moves forward. The dates live in a DailyRewardsSaveData object that the calendar reads and
 * writes once it is assigned to SavedData.
 */
using Dicemoor.Engine.Platform;
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

public class DailyRewardTests : IDisposable
{
    private readonly FrameworkHost fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// The bundles are empty because only their number matters here.
    /// </summary>
    private static DailyRewardData Calendar(int days, int restart = -1)
    {
        var calendar = new DailyRewardData { RestartAfterDays = restart };
        for (int i = 0; i < days; i++) calendar.dailyRewards.Add(new RewardBundle());
        return calendar;
    }

    private void Later(double hours)
    {
        fw.Clock.AdvanceSeconds(hours * 3600);
        fw.Host.NotifyFocus(false);
        fw.Host.NotifyFocus(true); // the trusted clock reads the new time
    }

    [Fact]
    public void AClaimClosesTheWindowFor23HoursAndTheStreakEndsAfterTheLastDay()
    {
        var saved = new DailyRewardsSaveData();
        var calendar = Calendar(7);
        calendar.SavedData = saved;
        Assert.False(calendar.TodayRewardWasClaimed);
        Assert.True(calendar.HaveRewardsForToday);

        calendar.RecordClaim();
        Assert.Equal(saved.FirstClaimedRewardDate, saved.LastClaimedRewardDate);
        // At exactly 23 hours the window is still closed; 0.01 hours (36 seconds) more opens it.
        Later(23);
        Assert.True(calendar.TodayRewardWasClaimed);
        Later(0.01);
        Assert.False(calendar.TodayRewardWasClaimed);
        // 23.01 hours is less than a full day, so the window can be open while the day index has
        // not moved.
        Assert.Equal(0, calendar.DaysSinceStart);

        // 23.01 + 168 = 191.01 hours, which is 7 whole days. Seven bundles cover days 0 to 6, so
        // nothing is left.
        Later(7 * 24);
        Assert.Equal(7, calendar.DaysSinceStart);
        Assert.False(calendar.HaveRewardsForToday);
    }

    [Fact]
    public void ALongGapRestartsTheStreakWhenTheDataIsGiven()
    {
        var saved = new DailyRewardsSaveData { LastClaimedRewardDate = TrustedClock.Current.GetTimeStamp(), FirstClaimedRewardDate = "x" };
        Later(2.5 * 24);
        // Assigning SavedData does the check: the gap of 2.5 days is over the limit of 2, so both
        // dates are cleared in the caller's own object.
        Calendar(7, restart: 2).SavedData = saved;
        Assert.Null(saved.LastClaimedRewardDate);
        Assert.Null(saved.FirstClaimedRewardDate);

        // No save data was assigned, so RecordClaim leaves no date behind; SavedData itself can
        // still be read.
        var unkept = Calendar(7);
        unkept.RecordClaim();
        Assert.Null(unkept.SavedData.LastClaimedRewardDate);
    }
}
