namespace LocalNotifications;

/// <summary>One cache entry: the scheduler's id, the game's local id and the notification as scheduled.</summary>
public sealed class NotificationData
{
    public NotificationData(int androidNotificationId, string localId, PlatformNotification androidNotification)
    {
        AndroidNotificationId = androidNotificationId;
        LocalId = localId;
        AndroidNotification = androidNotification;
    }

    public int AndroidNotificationId { get; }
    public string LocalId { get; }
    public PlatformNotification AndroidNotification { get; }
}
