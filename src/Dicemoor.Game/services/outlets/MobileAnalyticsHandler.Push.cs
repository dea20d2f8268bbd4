/*
 * Handles what arrives from the push service and reports how push operations end.
 * InitializeMobileAnalytics attaches OnMessageReceived and OnTokenReceived to the service's
 * events, and OnDestroy detaches them. Topic changes hand the service's task to Report, whose
 * coroutine waits for it and passes it to LogTaskCompletion, so a failed task ends up in the log.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;

// Push messages, tokens and the reports of push operations.
public partial class MobileAnalyticsHandler
{
    public void OnMessageReceived(string sender, PushMessage e)
    {
        Log.Info("Received a new message");
        if (e.HasNotification)
        {
            Log.Info("title: " + e.Title);
            Log.Info("body: " + e.Body);
            // A notification without a body stores "" over the previous text; a message with data
            // only skips this block and leaves the last text in place.
            notificationMsg = e.Body ?? "";
            if (e.ChannelId != null) Log.Info("android channel_id: " + e.ChannelId);
        }
        if (!string.IsNullOrEmpty(sender)) Log.Info("from: " + sender);
        if (!string.IsNullOrEmpty(e.Link)) Log.Info("link: " + e.Link);
        if (e.Data.Count == 0) return;
        Log.Info("data:");
        foreach (var (key, value) in e.Data) Log.Info("  " + key + ": " + value);
    }

    public void OnTokenReceived(string sender, string token)
    {
        Log.Info("Received a push registration token");
        // Each new token overwrites the one stored before, so the key holds just the latest.
        PlayerPrefs.SetString(PushTokenKey, token);
    }

    public void ToggleTokenOnInit()
    {
        var service = Service;
        service.TokenRegistrationOnInitEnabled = !service.TokenRegistrationOnInitEnabled;
        Log.Info("Set token registration on init to " + (service.TokenRegistrationOnInitEnabled ? "True" : "False"));
    }

    public void SubscribeAsyncWithTopic()
    {
        Report(Service.SubscribeTopic(topic), "SubscribeAsync");
        Log.Info("Subscribed to " + topic);
    }

    public void UnSubscribeAsyncWithTopic()
    {
        Report(Service.UnsubscribeTopic(topic), "UnsubscribeAsync");
        Log.Info("Unsubscribed from " + topic);
    }

    public void DebugLog(string s) => Log.Info(s);

    /// <summary>Reports how a push operation ended; true only when it completed.</summary>
    public bool LogTaskCompletion(Task task, string operation)
    {
        // Cancelled and faulted tasks also have IsCompleted set, so both must be tested before it.
        // The final return is reached only by a task that is still running.
        if (task.IsCanceled) { Log.Info(operation + " canceled."); return false; }
        if (task.IsFaulted)
        {
            Log.Info(operation + " encounted an error.");
            // Flatten unwraps nested aggregate exceptions, so each underlying failure gets its own
            // log line.
            foreach (var inner in task.Exception!.Flatten().InnerExceptions) Log.Info(inner.Message);
            return false;
        }
        if (task.IsCompleted) { Log.Info(operation + " completed"); return true; }
        return false;
    }

    // Completions are handled on the main loop, a frame after they finish at the latest.
    private void Report(Task task, string operation) => StartCoroutine(WaitAndReport(task, operation));

    private IEnumerator WaitAndReport(Task task, string operation)
    {
        // IsCompleted also turns true on failure or cancellation, so the wait ends in those cases
        // too; a task already finished skips it.
        if (!task.IsCompleted) yield return new WaitUntil(() => task.IsCompleted);
        LogTaskCompletion(task, operation);
    }
}
