namespace V.Core;

/// <summary>Base of one analytics back end of the framework hub; the base does nothing.</summary>
public class AnalyticsPlatform : IAnalyticsPlatform
{
    public virtual void Init() { }

    public virtual void SendEvent(string eventName, Dictionary<string, object> content) { }

    void IAnalyticsPlatform.LogEvent(string eventName, Dictionary<string, object> parameters) => SendEvent(eventName, parameters);
}
