namespace LocalNotifications;

/// <summary>A channel the game needs, defined in the notification settings.</summary>
[Serializable]
public class SerializableAndroidNotificationChannel
{
    public string id = "", name = "", description = "";
    public Importance importance = Importance.Default;

    public string Id => id;
    public string Name => name;
    public string Description => description;
    public Importance Importance => importance;

    public NotificationChannel ToChannel() => new(id, name, description, importance);
}
