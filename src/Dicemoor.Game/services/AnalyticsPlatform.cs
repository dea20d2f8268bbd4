namespace V.Core;

/// <summary>One analytics back end of the framework hub; the base does nothing.</summary>
public class AnalyticsPlatform
{
    public virtual void Init() { }

    public virtual void SendEvent(string eventName, Dictionary<string, object> content) { }
}
