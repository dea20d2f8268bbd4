/// <summary>The free hammer button's gift and cooldown.</summary>
[Serializable]
public class FreeHammerReward
{
    public int hammerRewardCount = 500;
    /// <summary>Seconds until the next claim, also the reminder's delay.</summary>
    public long cooldownTime = 14400;
    public string pushNotesMessage = "Your free hammers are ready!";
}
