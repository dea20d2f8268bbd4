namespace LocalNotifications;

/// <summary>The operating system's local-notification scheduler. The received notice comes on the main loop.</summary>
public interface INotificationScheduler
{
    bool Initialize();
    IReadOnlyList<NotificationChannel> GetChannels();
    void RegisterChannel(NotificationChannel channel);
    /// <summary>Schedules on a channel and answers the notification's id.</summary>
    int Send(PlatformNotification notification, string channelId);
    void Cancel(int id);
    void CancelAllDisplayed();
    event Action<int>? NotificationReceived;
}
