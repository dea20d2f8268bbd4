namespace V.Core;

/// <summary>Saved claim dates of the daily rewards, as trusted-clock time stamps; absent or empty means never.</summary>
[Serializable]
public class DailyRewardsSaveData
{
    public string? LastClaimedRewardDate;
    public string? FirstClaimedRewardDate;
}
