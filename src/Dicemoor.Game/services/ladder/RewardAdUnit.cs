/// <summary>One box's reward. The pictures are icon kinds the lobby draws ("coin", "gem", "hammer", "spin").</summary>
[Serializable]
public class RewardAdUnit
{
    public RewardAdType RewardType;
    public string Coins = "coin", Gems = "gem", Hammers = "hammer", Energy = "spin";
    public int RewardAmount;

    public string GetCurrentRewardSprite => RewardType switch
    {
        RewardAdType.Cash => Coins,
        RewardAdType.Spins => Energy,
        RewardAdType.Gems => Gems,
        _ => Hammers,
    };
}
