/// <summary>One announced bot action on the player's village and when it falls due (device local time).</summary>
[Serializable]
public class OfflineNotification
{
    public BuildYourVillage.VillageAction action;
    public int notifictationTimeInSeconds;
    public DateTimeOffset scheduledTime;

    public OfflineNotification(BuildYourVillage.VillageAction action, int notifictationTimeInSeconds)
    {
        this.action = action;
        this.notifictationTimeInSeconds = notifictationTimeInSeconds;
        scheduledTime = new DateTimeOffset(Dicemoor.Engine.Platform.Clock.Now).AddSeconds(notifictationTimeInSeconds);
    }

    public OfflineNotification() { }
}
