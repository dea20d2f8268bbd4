using Dicemoor.Engine;
using V.Core;

/// <summary>Raised by a treat box when its video has paid; the ladder panel pays the reward.</summary>
public sealed class RewardAdsGift : GameEvent
{
    public RewardAdType RewardAdType;
    public string RewardAmount;
    public Transform? Source;
    public string AdsPlacement = "";
    public string AdsType = "";
    public int Index;

    public RewardAdsGift(RewardAdType type, string amount, Transform? source)
    {
        RewardAdType = type;
        RewardAmount = amount;
        Source = source;
    }

    public RewardAdsGift(RewardAdType type, string amount, Transform? source, string placement, int index) : this(type, amount, source)
    {
        AdsPlacement = placement;
        Index = index;
    }
}
