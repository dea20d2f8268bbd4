/// <summary>A granted rewarded video: placement, reward name and amount.</summary>
public sealed class RewardedVideoPlacement
{
    private readonly string placementName;
    private readonly string rewardName;
    /// <summary>
    /// Carries the amount the service reported; the lobby button's GetReward does not read it.
    /// </summary>
    private readonly int rewardAmount;

    /// <summary>
    /// The fields are readonly, so a placement cannot change after it is handed to a callback.
    /// </summary>
    public RewardedVideoPlacement(string placementName, string rewardName, int rewardAmount)
    {
        this.placementName = placementName;
        this.rewardName = rewardName;
        this.rewardAmount = rewardAmount;
    }

    public string getPlacementName() => placementName;
    public string getRewardName() => rewardName;
    public int getRewardAmount() => rewardAmount;

    /// <summary>
    /// Gives, for example, "RV_Lobby : Coins : 5".
    /// </summary>
    public override string ToString() => placementName + " : " + rewardName + " : " + rewardAmount;
}
