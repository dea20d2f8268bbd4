/// <summary>
/// The stand-in for the mobile analytics and push services: available at once, keeps the events,
/// user properties and topics in memory, and lets the host hand it push messages and tokens.
/// </summary>
public sealed class LocalMobileAnalyticsService : IMobileAnalyticsService
{
    public bool Available { get; set; } = true;
    public string? UserId { get; private set; }
    public Dictionary<string, string> UserProperties { get; } = new();
    public List<(string Name, IReadOnlyList<KeyValuePair<string, string>> Parameters)> Events { get; } = new();
    public HashSet<string> Topics { get; } = new();
    public bool TokenRegistrationOnInitEnabled { get; set; } = true;

    public event Action<string, PushMessage>? MessageReceived;
    public event Action<string, string>? TokenReceived;

    public Task<string> CheckAvailability() => Task.FromResult(Available ? PushMessage.AvailableStatus : "UnavailableOther");
    public void SetUserId(string id) => UserId = id;
    public void SetUserProperty(string name, string value) => UserProperties[name] = value;

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        Events.Add((name, parameters));
        if (Events.Count > 256) Events.RemoveAt(0);
    }

    public Task SubscribeTopic(string topic) { Topics.Add(topic); return Task.CompletedTask; }
    public Task UnsubscribeTopic(string topic) { Topics.Remove(topic); return Task.CompletedTask; }
    public Task RequestPermission() => Task.CompletedTask;

    /// <summary>Delivers a push message as the platform would (main loop).</summary>
    public void Deliver(string sender, PushMessage message) => MessageReceived?.Invoke(sender, message);

    /// <summary>Delivers a new registration token (main loop).</summary>
    public void DeliverToken(string sender, string token) => TokenReceived?.Invoke(sender, token);
}
