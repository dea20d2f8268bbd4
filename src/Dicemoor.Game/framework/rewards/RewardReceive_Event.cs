namespace V.Core;

/// <summary>A bundle was received; distributers pay it out.</summary>
public class RewardReceive_Event : GameEvent
{
    public RewardBundle RewardBundle;
    public bool SilentReceiving;

    public RewardReceive_Event(RewardBundle rewardBundle, bool silentReceiving)
    {
        RewardBundle = rewardBundle;
        SilentReceiving = silentReceiving;
    }
}
