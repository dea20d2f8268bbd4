using Dicemoor.Engine;

namespace VelaX;

/// <summary>
/// Receives a backend request's final failure (code as text, message, URL); the analytics client
/// registers itself as this host service to send its "Error_Code" event.
/// </summary>
public interface IApiFailureReporter
{
    void EventFailed(string code, string message, string url);
}
