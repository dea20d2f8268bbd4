using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using LocalNotifications;

/// <summary>Notification title, come-back texts and delays, and channels, from "services/notifications". The per-city village reminders are in the city tuning.</summary>
public sealed class NotificationSettings
{
    public const string AssetPath = "services/notifications";

    private static readonly HostLocal<NotificationSettings> loaded =
        new(() => Resources.Load<NotificationSettings>(AssetPath) ?? new NotificationSettings());

    public string title = "Dicemoor";
    public string comeBackText = "Come, Play Ludo";
    public int firstReminderSeconds = 72000;
    public int secondReminderSeconds = 259200;
    public string smallIcon = "icon";
    public SerializableAndroidNotificationChannel[] channels =
        [new SerializableAndroidNotificationChannel { id = "default", name = "Reminders", description = "Reminders to come back" }];

    public static NotificationSettings Instance => loaded.Value;
}
