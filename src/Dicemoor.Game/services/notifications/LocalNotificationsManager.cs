/*
 * Ties a game-chosen local id to the number the platform scheduler gives each notification, so
 * callers can replace or cancel by name. Initialize comes before scheduling by importance, which
 * needs the channels it loads; it also prunes the cache, hooks up arrival handling and then tells
 * the OnInitialized listeners. The scheduling overloads narrow down to a channel id and end in
 * Schedule, which sends to the scheduler and records the returned number in the cache. That cache
 * is one object shared with the arrival handler, so both see the same entries.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace LocalNotifications;

/// <summary>
/// Schedules, replaces, keeps or cancels local notifications by a game-chosen id over the platform
/// scheduler (the host's <see cref="INotificationScheduler"/>, else the stored-settings stand-in).
/// </summary>
public sealed class LocalNotificationsManager
{
    public SerializableAndroidNotificationChannel[] _defaultNotificationChannels;
    public readonly LocalNotificationsCaching _localNotificationsCaching = new();
    public readonly LocalNotificationsScheduler _localNotificationsScheduler;
    public bool IsInitialized;
    public IReadOnlyList<NotificationChannel> AndroidNotificationChannels = Array.Empty<NotificationChannel>();
    public readonly List<Action> OnInitialization = new();
    public readonly List<Action<bool>> OnInitialized = new();
    public NotificationData? _cancellingNotification;
    private INotificationScheduler? platform;

    public LocalNotificationsManager(SerializableAndroidNotificationChannel[] defaultChannels)
    {
        _defaultNotificationChannels = defaultChannels;
        _localNotificationsScheduler = new LocalNotificationsScheduler(_localNotificationsCaching);
    }

    public INotificationScheduler Platform
    {
        get
        {
            // Resolved on first use and then kept. The fallback is also put into the host's
            // services, so that other code asking there can share this instance and its
            // subscribers.
            if (platform != null) return platform;
            var services = EngineHost.Current.Services;
            platform = services.TryGet<INotificationScheduler>();
            if (platform == null) services.Set(platform = new LocalNotificationScheduler());
            return platform;
        }
    }

    /// <summary>Initialises the scheduler, channels, cache and received handling; runs to its end in one step.</summary>
    public IEnumerator Initialize()
    {
        // The loop runs over a copy, so a callback may add or remove listeners meanwhile.
        foreach (var a in OnInitialization.ToArray()) a();
        bool answer = Platform.Initialize();
        // The channels are read first because AddDefaultNotificationChannels compares against
        // them. A false answer does not stop the steps; it only reaches IsInitialized and the
        // listeners.
        AndroidNotificationChannels = Platform.GetChannels();
        AddDefaultNotificationChannels();
        _localNotificationsCaching.Initialize(Platform);
        _localNotificationsScheduler.Initialize(this, Platform);
        IsInitialized = answer;
        foreach (var a in OnInitialized.ToArray()) a(IsInitialized);
        yield break;
    }

    public void AddDefaultNotificationChannels()
    {
        bool added = false;
        foreach (var channel in _defaultNotificationChannels)
        {
            // A channel already registered under this id is left as it is, so changed default
            // settings do not overwrite it.
            if (AndroidNotificationChannels.Any(c => c.Id == channel.Id)) continue;
            Platform.RegisterChannel(channel.ToChannel());
            added = true;
        }
        if (added) AndroidNotificationChannels = Platform.GetChannels();
    }

    public void AddNotificationChannel(string id, string name, string description, Importance importance) =>
        Platform.RegisterChannel(new NotificationChannel(id, name, description, importance));

    public NotificationChannel GetChannelByImportance(Importance importance)
    {
        if (AndroidNotificationChannels.Count == 0) throw new InvalidOperationException("There are no registered channels available.");
        // With only a Default channel registered, a request for High gets that channel.
        return AndroidNotificationChannels.FirstOrDefault(c => c.Importance == importance) ?? AndroidNotificationChannels[0];
    }

    /// <summary>
    /// The channel is looked up before the delay is checked, so this throws when there are no
    /// channels, even for a negative delay.
    /// </summary>
    public void ScheduleOrReplaceNotification(string localId, string title, string text, Importance importance, float delay, float repeat, string smallIcon) =>
        ScheduleOrReplaceNotification(localId, title, text, GetChannelByImportance(importance).Id, delay, repeat, smallIcon);

    public void ScheduleOrReplaceNotification(string localId, string title, string text, NotificationChannel channel, float delay, float repeat, string smallIcon) =>
        ScheduleOrReplaceNotification(localId, title, text, channel.Id, delay, repeat, smallIcon);

    public void ScheduleOrReplaceNotification(string localId, string title, string text, string channelId, float delay, float repeat, string smallIcon)
    {
        // A negative delay returns before the cancel, so a notification already held under this id
        // stays. Zero is accepted.
        if (delay < 0) return;
        CancelNotification(localId);
        Schedule(localId, title, text, channelId, delay, repeat, smallIcon);
    }

    public void ScheduleOrIgnoreNotification(string localId, string title, string text, Importance importance, float delay, float repeat, string smallIcon) =>
        ScheduleOrIgnoreNotification(localId, title, text, GetChannelByImportance(importance).Id, delay, repeat, smallIcon);

    public void ScheduleOrIgnoreNotification(string localId, string title, string text, NotificationChannel channel, float delay, float repeat, string smallIcon) =>
        ScheduleOrIgnoreNotification(localId, title, text, channel.Id, delay, repeat, smallIcon);

    public void ScheduleOrIgnoreNotification(string localId, string title, string text, string channelId, float delay, float repeat, string smallIcon)
    {
        // An id counts as taken for as long as its entry is in the cache.
        if (delay < 0 || _localNotificationsCaching.GetNotificationByLocalId(localId) != null) return;
        Schedule(localId, title, text, channelId, delay, repeat, smallIcon);
    }

    private void Schedule(string localId, string title, string text, string channelId, float delay, float repeat, string smallIcon)
    {
        if (string.IsNullOrEmpty(channelId)) channelId = GetChannelByImportance(Importance.Default).Id;
        var n = new PlatformNotification
        {
            Title = title,
            Text = text,
            FireTime = Clock.Now.AddSeconds(delay),
            RepeatIntervalSeconds = repeat,
            SmallIcon = smallIcon,
        };
        // Sending comes first because the cache entry needs the number Send returns. The entry
        // holds the same notification object, whose FireTime later decides the pruning.
        int id = Platform.Send(n, channelId);
        _localNotificationsCaching.CacheNotification(new NotificationData(id, localId, n));
    }

    public void CancelNotification(string localId)
    {
        // Takes the first entry with this id; for an unknown id the field becomes null and nothing
        // else happens. The found instance itself goes to RemoveNotification, which also saves the
        // list.
        _cancellingNotification = _localNotificationsCaching.GetNotificationByLocalId(localId);
        if (_cancellingNotification == null) return;
        Platform.Cancel(_cancellingNotification.AndroidNotificationId);
        _localNotificationsCaching.RemoveNotification(_cancellingNotification);
    }
}
