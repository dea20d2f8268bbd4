/// <summary>Per-city tuning of bot attacks and raids on the player.</summary>
[Serializable]
public class ARSSystem
{
    public int botAttackProbabilityOnMatchComplete;
    public int botRaidProbabilityOnMatchComplete;
    public int HammerThresholdForRaid;
    public int playerPercentToDisburseForRaidOnMatchComplete;
    public int botAttackProbabilityOnHomeScreen;
    public int botRaidProbabilityOnHomeScreen;
    public int playerPercentToDisburseForRaidOnHomeScreen;
}
