namespace LocalNotifications;

/// <summary>A notification as the scheduler takes it: texts, fire time (device local), repeat interval in seconds (-1 none), small icon.</summary>
public sealed class PlatformNotification
{
    public string Title { get; set; } = "";
    public string Text { get; set; } = "";
    public DateTime FireTime { get; set; }
    public double RepeatIntervalSeconds { get; set; } = -1;
    public string SmallIcon { get; set; } = "";
}
