/// <summary>One ladder stage: how long it lasts and its boxes in claim order.</summary>
[Serializable]
public class RewardAdCombo
{
    public int TimeInMinute;
    public List<RewardAdUnit> RewardUnits = new();
}
