/// <summary>A village action scheduled to happen while the app is closed.</summary>
[Serializable]
public class OfflineNotification
{
    public BuildYourVillage.VillageAction action;
    public int notifictationTimeInSeconds;
    public string scheduledTime = "";
}
