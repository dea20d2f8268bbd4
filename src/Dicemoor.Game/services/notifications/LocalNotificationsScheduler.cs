/*
 * Listens for arriving notifications and, by the scheduler's id, cancels each there and takes it
 * out of the cache shared with the manager. Initialize must come first, as it sets the scheduler
 * and subscribes.
 */
namespace LocalNotifications;

/// <summary>Handles notifications that arrive while the game runs: cancelled at the scheduler and dropped from the cache.</summary>
public sealed class LocalNotificationsScheduler
{
    public LocalNotificationsCaching _localNotificationsCaching;
    public LocalNotificationsManager? _localNotificationsManager;
    private INotificationScheduler? platform;

    public LocalNotificationsScheduler(LocalNotificationsCaching caching) => _localNotificationsCaching = caching;

    public void Initialize(LocalNotificationsManager manager, INotificationScheduler scheduler)
    {
        _localNotificationsManager = manager;
        // Detaching from the earlier scheduler keeps a second Initialize from handling each
        // arrival twice.
        if (platform != null) platform.NotificationReceived -= RemoveNewNotification;
        platform = scheduler;
        scheduler.NotificationReceived += RemoveNewNotification;
        scheduler.CancelAllDisplayed();
    }

    public void RemoveNewNotification(int id)
    {
        platform?.Cancel(id);
        _localNotificationsCaching.RemoveNotification(id);
    }
}
