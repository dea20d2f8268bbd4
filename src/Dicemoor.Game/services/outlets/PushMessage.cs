/// <summary>A received push message: an optional notification part, a link and data entries.</summary>
public sealed record PushMessage(string? Title, string? Body, string? ChannelId, bool HasNotification, string? Link,
    IReadOnlyDictionary<string, string> Data)
{
    public const string AvailableStatus = "Available";
}
