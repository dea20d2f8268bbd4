namespace V.Core;

/// <summary>The framework analytics hub: forwards <see cref="LogAnalytics_Event"/> to the platforms added to it.</summary>
public class AnalyticsManager
{
    private readonly List<IAnalyticsPlatform> platforms = new();

    public AnalyticsManager() => EventManager.AddListener<LogAnalytics_Event>(OnLog);

    public bool IsInitialized { get; private set; }

    public void AddPlatform(IAnalyticsPlatform platform) => platforms.Add(platform);

    /// <summary>Initialises every platform once.</summary>
    public void Init()
    {
        if (IsInitialized) return;
        foreach (var p in platforms) p.Init();
        IsInitialized = true;
    }

    private void OnLog(LogAnalytics_Event e) => SendEvent(e);

    /// <summary>The send step: forwards the event to every platform once initialised; a variant may reshape it first.</summary>
    protected virtual void SendEvent(LogAnalytics_Event e)
    {
        if (!IsInitialized) return;
        foreach (var p in platforms) p.LogEvent(e.eventName, e.parameters);
    }
}
