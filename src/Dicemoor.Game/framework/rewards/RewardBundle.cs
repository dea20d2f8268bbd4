namespace V.Core;

/// <summary>Reward lines in display order.</summary>
[Serializable]
public class RewardBundle
{
    public List<Reward> RewardItems = new();
    public double extraAmountPercentage;

    public double ExtraAmountPercentage => extraAmountPercentage;
}
