/// <summary>The phone's mobile analytics and push-messaging services as the game uses them. Notices arrive on the main loop.</summary>
public interface IMobileAnalyticsService
{
    /// <summary>Whether the service can run here; the answer's name is logged.</summary>
    Task<string> CheckAvailability();
    void SetUserId(string id);
    void SetUserProperty(string name, string value);
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters);
    Task SubscribeTopic(string topic);
    Task UnsubscribeTopic(string topic);
    Task RequestPermission();
    bool TokenRegistrationOnInitEnabled { get; set; }
    event Action<string, PushMessage>? MessageReceived;
    event Action<string, string>? TokenReceived;
}
