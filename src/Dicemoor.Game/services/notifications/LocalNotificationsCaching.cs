/*
 * Keeps the list of scheduled notifications in memory and mirrors it to stored settings, so that a
 * game-chosen local id can be traced to the scheduler's number after a restart. Initialize comes
 * first: it reloads the stored list and prunes it against the scheduler. After that,
 * CacheNotification and the removal by entry write the whole list back at each change.
 */
using System.Text.Json;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace LocalNotifications;

/// <summary>What the game scheduled and has not cancelled, kept in "Notifications_Data" as a JSON array.</summary>
public sealed class LocalNotificationsCaching
{
    public const int FIRE_TIME_OFFSET = 30;
    public const string SAVING_KEY = "Notifications_Data";

    public List<NotificationData> _cachedNotifications = new();
    public string _serializedNotifications = "";

    public void Initialize(INotificationScheduler scheduler)
    {
        _cachedNotifications = new List<NotificationData>();
        LoadNotifications();
        UpdateNotificationsCache(scheduler);
    }

    public void LoadNotifications()
    {
        string text = PlayerPrefs.GetString(SAVING_KEY, "");
        // Nothing stored leaves the list untouched, which is why Initialize empties it beforehand.
        if (text.Length == 0) return;
        try { _cachedNotifications = JsonSerializer.Deserialize<List<NotificationData>>(text) ?? new(); }
        catch (JsonException e)
        {
            Log.Warning("Notification cache unreadable, starting empty: " + e.Message);
            _cachedNotifications = new();
        }
    }

    /// <summary>Drops (and cancels) every entry due more than 30 s from now; the game schedules again what it wants.</summary>
    public void UpdateNotificationsCache(INotificationScheduler scheduler)
    {
        var limit = Clock.Now.AddSeconds(FIRE_TIME_OFFSET);
        // Walks backwards so that RemoveAt does not shift entries still to be visited. An entry
        // due in 20 s, or already past, stays; one due in 31 s is cancelled and removed.
        for (int i = _cachedNotifications.Count - 1; i >= 0; i--)
        {
            var entry = _cachedNotifications[i];
            if (entry.AndroidNotification.FireTime <= limit) continue;
            scheduler.Cancel(entry.AndroidNotificationId);
            _cachedNotifications.RemoveAt(i);
        }
        SaveNotifications();
    }

    public void SaveNotifications()
    {
        _serializedNotifications = JsonSerializer.Serialize(_cachedNotifications);
        PlayerPrefs.SetString(SAVING_KEY, _serializedNotifications);
    }

    public void CacheNotification(NotificationData data)
    {
        _cachedNotifications.Add(data);
        SaveNotifications();
    }

    public void RemoveNotification(NotificationData data)
    {
        // NotificationData defines no equality, so this matches by reference: pass the instance
        // held in the list, such as one from GetNotificationByLocalId.
        _cachedNotifications.Remove(data);
        SaveNotifications();
    }

    /// <summary>Removes the last entry with that scheduler id, without saving.</summary>
    public void RemoveNotification(int androidNotificationId)
    {
        int i = _cachedNotifications.FindLastIndex(n => n.AndroidNotificationId == androidNotificationId);
        if (i >= 0) _cachedNotifications.RemoveAt(i);
    }

    public NotificationData? GetNotificationByLocalId(string localId) => _cachedNotifications.Find(n => n.LocalId == localId);
}
