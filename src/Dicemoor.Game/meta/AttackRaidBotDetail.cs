using Dicemoor.Engine.Platform;

/// <summary>One entry of the attack and raid histories.</summary>
[Serializable]
public class AttackRaidBotDetail
{
    public BuildYourVillage.VillageAction villageAction;
    public int botIndex;
    /// <summary>False only for an attack that met a shield.</summary>
    public bool isAttackSuccess;
    /// <summary>The trusted clock's time-stamp text of the action.</summary>
    public string villageActionTimestamp = "";

    public AttackRaidBotDetail() { }

    public AttackRaidBotDetail(BuildYourVillage.VillageAction action, int botIndex, bool success, DateTime time)
    {
        villageAction = action;
        this.botIndex = botIndex;
        isAttackSuccess = success;
        villageActionTimestamp = TrustedClock.ToTimeStamp(time);
    }

    /// <summary>The action's time read back; the zero time for unreadable text.</summary>
    public DateTime GetDateTime()
    {
        TrustedClock.TryParse(villageActionTimestamp, out var time);
        return time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time;
    }
}
