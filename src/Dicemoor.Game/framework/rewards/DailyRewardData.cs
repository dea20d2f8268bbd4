using Dicemoor.Engine.Platform;

namespace V.Core;

/// <summary>A daily-reward calendar: one bundle per streak day, and the saved claim dates.</summary>
public class DailyRewardData
{
    public List<RewardBundle> dailyRewards = new();
    /// <summary>The streak restarts after more than this many days without a claim; -1 never.</summary>
    public int RestartAfterDays = -1;
    private DailyRewardsSaveData? data;

    public List<RewardBundle> DailyRewards => dailyRewards;

    /// <summary>Writing keeps the record and applies the streak reset; reading without one gives a fresh unkept record.</summary>
    public DailyRewardsSaveData SavedData
    {
        get => data ?? new DailyRewardsSaveData();
        set
        {
            data = value;
            CheckFoReset();
        }
    }

    /// <summary>True once a record to keep the claims in has been given.</summary>
    public bool HasRecord => data != null;

    public DateTime LastClaimedRewardDate => Parse(data?.LastClaimedRewardDate);
    public DateTime FirstClaimedRewardDate => Parse(data?.FirstClaimedRewardDate);

    private static bool Has(string? stamp) => !stamp.IsNullOrEmpty();

    /// <summary>Whole days from the first claim to now; 0 with no first claim.</summary>
    public int DaysSinceStart =>
        Has(data?.FirstClaimedRewardDate) ? (int)(Now - FirstClaimedRewardDate.ToUniversalTime()).TotalDays : 0;

    /// <summary>True while at most 23 hours have passed since the last claim.</summary>
    public bool TodayRewardWasClaimed =>
        Has(data?.LastClaimedRewardDate) && (Now - LastClaimedRewardDate.ToUniversalTime()).TotalHours <= 23;

    public bool HaveRewardsForToday => DaysSinceStart < dailyRewards.Count;

    public void CheckFoReset()
    {
        if (data == null || !Has(data.LastClaimedRewardDate) || RestartAfterDays == -1) return;
        if ((Now - LastClaimedRewardDate.ToUniversalTime()).TotalDays > RestartAfterDays)
        {
            data.LastClaimedRewardDate = null;
            data.FirstClaimedRewardDate = null;
        }
    }

    /// <summary>Records a claim now: the last date, and the first when there is none.</summary>
    public void RecordClaim()
    {
        if (data == null) return;
        string stamp = TrustedClock.Current.GetTimeStamp();
        data.LastClaimedRewardDate = stamp;
        if (!Has(data.FirstClaimedRewardDate)) data.FirstClaimedRewardDate = stamp;
    }

    private static DateTime Now => TrustedClock.Current.UtcNow;

    private static DateTime Parse(string? stamp) => TrustedClock.TryParse(stamp, out var t) ? t : default;
}
