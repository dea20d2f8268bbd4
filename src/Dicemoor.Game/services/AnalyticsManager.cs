namespace V.Core;

/// <summary>
/// The framework analytics hub: forwards every <see cref="LogAnalytics_Event"/> on the bus to its
/// platforms, in the order they were added. Owned by whoever makes it; <see cref="Dispose"/> unhooks it.
/// </summary>
public class AnalyticsManager : IDisposable
{
    protected readonly List<IAnalyticsPlatform> platforms = new();
    private readonly EventManager.EventDelegate<LogAnalytics_Event> listener;

    public AnalyticsManager()
    {
        listener = OnLog;
        EventManager.AddListener(listener);
    }

    public bool IsInitialized { get; private set; }

    public void AddPlatform(IAnalyticsPlatform platform) => platforms.Add(platform);

    /// <summary>Initialises the platforms added so far, once; later platforms are not initialised by the hub.</summary>
    public void Init()
    {
        if (IsInitialized) return;
        foreach (var p in platforms) p.Init();
        IsInitialized = true;
    }

    private void OnLog(LogAnalytics_Event e) => SendEvent(e);

    /// <summary>The send step: every platform in order gets the event's name and content; a variant may reshape it first.</summary>
    protected virtual void SendEvent(LogAnalytics_Event e)
    {
        foreach (var p in platforms) p.LogEvent(e.EventName, e.Content);
    }

    public void Dispose()
    {
        EventManager.RemoveListener(listener);
        GC.SuppressFinalize(this);
    }
}
