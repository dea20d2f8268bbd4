using Dicemoor.Engine;

namespace VelaX;

/// <summary>Looks up the current host's reporter; without one the failure is only logged.</summary>
public static class ApiFailureReport
{
    public static void EventFailed(string code, string message, string url)
    {
        var reporter = EngineHost.Current.Services.TryGet<IApiFailureReporter>();
        if (reporter != null) reporter.EventFailed(code, message, url);
        else VelaLog.Debug("Error_Code " + code + " " + message + " " + url);
    }
}
