using System.Text.Json;
using Dicemoor.Engine.Platform;

namespace LocalNotifications;

/// <summary>
/// The scheduler stand-in on a desktop: pending notifications (id, channel, fire time, title, text,
/// small icon) and channels live in stored settings, so they can be listed and cancelled across runs.
/// Nothing is shown by the system; <see cref="Receive"/> plays the part of a notification arriving.
/// </summary>
public sealed class LocalNotificationScheduler : INotificationScheduler
{
    public const string PendingKey = "LocalScheduler_Pending", ChannelsKey = "LocalScheduler_Channels", NextIdKey = "LocalScheduler_NextId";

    public sealed class Pending
    {
        public int Id { get; set; }
        public string ChannelId { get; set; } = "";
        public PlatformNotification Notification { get; set; } = new();
    }

    public event Action<int>? NotificationReceived;

    public bool Initialize() => true;

    public IReadOnlyList<NotificationChannel> GetChannels() => Read<List<NotificationChannel>>(ChannelsKey) ?? new();

    public void RegisterChannel(NotificationChannel channel)
    {
        var list = GetChannels().Where(c => c.Id != channel.Id).ToList();
        list.Add(channel);
        Write(ChannelsKey, list);
    }

    /// <summary>The pending notifications, in scheduling order.</summary>
    public List<Pending> List() => Read<List<Pending>>(PendingKey) ?? new();

    public int Send(PlatformNotification notification, string channelId)
    {
        int id = PlayerPrefs.GetInt(NextIdKey, 1);
        PlayerPrefs.SetInt(NextIdKey, id + 1);
        var list = List();
        list.Add(new Pending { Id = id, ChannelId = channelId, Notification = notification });
        Write(PendingKey, list);
        return id;
    }

    public void Cancel(int id)
    {
        var list = List();
        if (list.RemoveAll(p => p.Id == id) > 0) Write(PendingKey, list);
    }

    public void CancelAllDisplayed() { }

    /// <summary>A pending notification arrives while the game runs.</summary>
    public void Receive(int id) => NotificationReceived?.Invoke(id);

    /// <summary>
    /// Writes and reads each stored record once (channels, pending entries, the manager's cache) on the calling
    /// thread and drops them, so the first start-up scheduling on the main thread finds the reflected JSON code
    /// compiled. Touches no stored settings: safe on a worker while the window opens.
    /// </summary>
    public static void WarmUp()
    {
        var note = new PlatformNotification { Title = "t", Text = "t", FireTime = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Local), SmallIcon = "i" };
        RoundTrip(new List<NotificationChannel> { new("id", "name", "about", Importance.Default) });
        RoundTrip(new List<Pending> { new() { Id = 1, ChannelId = "id", Notification = note } });
        RoundTrip(new List<NotificationData> { new(1, "local", note) });
    }

    private static void RoundTrip<T>(T value) => _ = JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(value));

    private static T? Read<T>(string key) where T : class
    {
        string text = PlayerPrefs.GetString(key, "");
        if (text.Length == 0) return null;
        try { return JsonSerializer.Deserialize<T>(text); }
        catch (JsonException) { return null; }
    }

    private static void Write<T>(string key, T value) => PlayerPrefs.SetString(key, JsonSerializer.Serialize(value));
}
