namespace V.Core;

/// <summary>
/// The framework analytics hub: forwards every <see cref="LogAnalytics_Event"/> on the bus to its
/// platforms, in the order they were added. Owned by whoever makes it; <see cref="Dispose"/> unhooks it.
/// </summary>
public class AnalyticsManager : IDisposable
{
    protected readonly List<AnalyticsPlatform> platforms = new();
    protected bool isInitialized;

    public AnalyticsManager() => EventManager.AddListener<LogAnalytics_Event>(SendEvent);

    public bool IsInitialized => isInitialized;

    public void AddPlatform(AnalyticsPlatform platform) => platforms.Add(platform);

    /// <summary>Initialises the platforms added so far, once; later platforms are not initialised by the hub.</summary>
    public void Init()
    {
        if (isInitialized) return;
        foreach (var p in platforms) p.Init();
        isInitialized = true;
    }

    public virtual void SendEvent(LogAnalytics_Event e)
    {
        foreach (var p in platforms) p.SendEvent(e.EventName, e.Content);
    }

    public void Dispose()
    {
        EventManager.RemoveListener<LogAnalytics_Event>(SendEvent);
        GC.SuppressFinalize(this);
    }
}
