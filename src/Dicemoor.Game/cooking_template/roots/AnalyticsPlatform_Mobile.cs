using V.Core;

/// <summary>The examples' mobile analytics outlet; it sends nothing.</summary>
public class AnalyticsPlatform_Mobile : IAnalyticsPlatform
{
    public void Init() { }

    public void LogEvent(string eventName, Dictionary<string, object> parameters) { }
}
