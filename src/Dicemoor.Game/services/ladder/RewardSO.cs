using Dicemoor.Engine;
using Dicemoor.Engine.Assets;

/// <summary>The reward-ad ladder from "services/reward_ladder": its stages in order, and the world-time lookup setting.</summary>
[Serializable]
public class RewardSO
{
    public const string AssetPath = "services/reward_ladder";

    public List<RewardAdCombo> RewardUnits = new();
    /// <summary>Ask the world-time service at start (https only); off means the trusted device clock.</summary>
    public bool worldTimeEnabled;
    public string UTCTimeUrl = "https://time.dicemoor.example/api/timezone/utc";

    public static RewardSO LoadDefault() => Resources.Load<RewardSO>(AssetPath) ?? new RewardSO
    {
        RewardUnits = { new RewardAdCombo { TimeInMinute = 60, RewardUnits = { new RewardAdUnit { RewardType = RewardAdType.Cash, RewardAmount = 250 } } } },
    };
}
