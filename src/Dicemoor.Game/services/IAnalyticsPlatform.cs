namespace V.Core;

/// <summary>One analytics service the framework hub forwards to.</summary>
public interface IAnalyticsPlatform
{
    void Init();
    void LogEvent(string eventName, Dictionary<string, object> parameters);
}
