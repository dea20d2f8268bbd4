using Dicemoor.Engine;

namespace V.Core;

/// <summary>
/// The daily-reward panel: one row per streak day, today's row claimable. The panel shows only when
/// there is something to claim today.
/// </summary>
public partial class UIDailyRewards : Component
{
    public GameObject? panel;
    public Transform? contentParent;
    public Prefab? rewardItemTemplate;
    public DailyRewardData? dailyRewardData;

    protected override void Start() => Fill();

    /// <summary>Rebuilds the rows from the calendar and decides whether the panel shows.</summary>
    public void Fill()
    {
        if (contentParent == null || rewardItemTemplate == null || dailyRewardData == null) return;
        foreach (var child in contentParent.Children.ToArray()) EngineObject.DestroyImmediate(child.GameObject);

        int today = dailyRewardData.DaysSinceStart;
        // Without a kept record a claim could not be remembered, so it could be repeated: nothing is offered.
        bool claimed = !dailyRewardData.HasRecord || ClaimedToday(dailyRewardData);
        var bundles = dailyRewardData.DailyRewards;
        for (int i = 0; i < bundles.Count; i++)
        {
            var row = EngineObject.Instantiate(rewardItemTemplate, contentParent).GetComponent<UIDailyRewardItem>();
            row?.Init(bundles[i], i, RewardCanBeClaimed(i, today), claimed, OnRewardClaimed);
        }
        panel?.SetActive(!claimed && dailyRewardData.HaveRewardsForToday);
    }

    public virtual bool RewardCanBeClaimed(int index, int daysSinceStart) => index == daysSinceStart;

    /// <summary>Records the claim: the last date now, and the first when there is none.</summary>
    public virtual void OnRewardClaimed() => dailyRewardData?.RecordClaim();

    /// <summary>
    /// Claimed within 23 hours, or on the current streak day. The second test closes the hour between
    /// the window reopening and the day index moving on, in which the same day could be paid twice.
    /// </summary>
    private static bool ClaimedToday(DailyRewardData data)
    {
        if (data.TodayRewardWasClaimed) return true;
        var saved = data.SavedData;
        if (saved.LastClaimedRewardDate.IsNullOrEmpty() || saved.FirstClaimedRewardDate.IsNullOrEmpty()) return false;
        int claimDay = (int)(data.LastClaimedRewardDate - data.FirstClaimedRewardDate).TotalDays;
        return claimDay == data.DaysSinceStart;
    }
}
