using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using LocalNotifications;

/// <summary>Notification texts, delays, channels and the per-city village reminders, from "services/notifications".</summary>
public sealed class NotificationSettings
{
    public const string AssetPath = "services/notifications";

    [Serializable]
    public sealed class City
    {
        public List<OfflineNotificationEntry> offlineNotifications = new();
        public string attackSuccessMsg = "", attackFailMsg = "", raidSuccessMsg = "";
    }

    [Serializable]
    public sealed class OfflineNotificationEntry
    {
        public BuildYourVillage.VillageAction action;
        public int notifictationTimeInSeconds;
    }

    private static readonly HostLocal<NotificationSettings> loaded =
        new(() => Resources.Load<NotificationSettings>(AssetPath) ?? new NotificationSettings());

    public string title = "Dicemoor";
    public string comeBackText = "Come, Play Ludo";
    public int firstReminderSeconds = 72000;
    public int secondReminderSeconds = 259200;
    public string smallIcon = "icon";
    public SerializableAndroidNotificationChannel[] channels =
        [new SerializableAndroidNotificationChannel { id = "default", name = "Reminders", description = "Reminders to come back" }];
    public List<City> cities = new();

    public static NotificationSettings Instance => loaded.Value;

    public City? CityAt(int index) => index >= 0 && index < cities.Count ? cities[index] : null;
}
