using System.Globalization;

namespace VelaX;

/// <summary>One backend call, owned by the executor from queueing until its callback has run.</summary>
public sealed class CurrentRequest
{
    public int m_id = -1;
    public int m_attempt;
    /// <summary>Seconds waited before the attempt is sent.</summary>
    public float m_retryDelay;
    /// <summary>Seconds the last attempt took from sending to the end of the exchange.</summary>
    public float m_completedTime;
    /// <summary>Whether the last attempt may have reached a server (decides whether a POST may be repeated).</summary>
    public bool m_reachedServer;
    public EventType m_eventType;
    public string m_url = "";
    public string m_bodyData = "";
    public readonly List<KeyValuePair<string, string>> m_headerData = new();
    public ResponseHandler m_responseHandler = new();
    public Action<Response>? OnResponse;

    public CurrentRequest(EventType eventType, string url, string body = "")
    {
        m_eventType = eventType;
        m_url = url;
        m_bodyData = body ?? "";
    }

    /// <summary>Adds a header; false when one of that name is already there.</summary>
    public bool AddHeader(string name, string value)
    {
        foreach (var h in m_headerData) if (string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)) return false;
        m_headerData.Add(new(name, value ?? ""));
        return true;
    }

    public void InvokeResponce()
    {
        if (VelaLog.IsDubuggingOn)
        {
            string time = m_completedTime.ToString(CultureInfo.InvariantCulture);
            VelaLog.Debug(m_responseHandler.status?.code == 200
                ? "API SUCCESS: " + m_url + " @Time: " + time
                : "API FAIL: " + m_url + " @Time: " + time + " @ Attempt: " + m_attempt);
        }
        // A failing callback must not leave the executor's slot taken.
        try { OnResponse?.Invoke(m_responseHandler.Response); }
        catch (Exception e) { global::Dicemoor.Engine.Log.Exception(e); }
    }
}
