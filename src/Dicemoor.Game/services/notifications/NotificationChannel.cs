namespace LocalNotifications;

/// <summary>A channel as the scheduler keeps it.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, Importance Importance);
