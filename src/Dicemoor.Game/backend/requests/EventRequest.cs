using System.Globalization;

namespace VelaX;

/// <summary>
/// A backend call named by an event key: the mapping assets give its path and method, attributes fill
/// the path's placeholders, a query string is appended, and the call is refused (7860002) when it may not be made.
/// </summary>
public sealed class EventRequest
{
    public sealed class EventException
    {
        public bool HasExeption;
        public string Message = "";

        public void SetException(string message)
        {
            HasExeption = true;
            Message += message;
        }
    }

    public sealed class ResponseData
    {
        public Status? status;
    }

    private string eventKey = "";
    private string eventPath = "";
    private string eventBody = "{}";
    private List<string>? eventsAttributes;
    private string fakeResponse = "";
    private EventType eventType;
    private Action<Response>? onResponse;
    private readonly EventException eventException = new();
    private Dictionary<string, object?>? queryParams;
    private Dictionary<string, string>? customHeaders;

    public EventRequest SetEventKey(string eventKey) { this.eventKey = eventKey ?? ""; return this; }
    public EventRequest SetEventBodyJSON(string eventBody) { this.eventBody = eventBody ?? ""; return this; }
    public EventRequest SetEventAttributes(List<string>? eventsAttributes) { this.eventsAttributes = eventsAttributes; return this; }
    public EventRequest SetCustomHeader(Dictionary<string, string>? customHeaders) { this.customHeaders = customHeaders; return this; }
    public EventRequest SetFakeResponse(string fakeResponse) { this.fakeResponse = fakeResponse ?? ""; return this; }

    /// <summary>Query parameters in list order; a repeated key throws ArgumentException, as a dictionary would.</summary>
    public EventRequest SetEventQueryParams(List<QueryParam> queryParams)
    {
        var dict = new Dictionary<string, object?>();
        foreach (var p in queryParams) dict.Add(p.Key, p.Value);
        this.queryParams = dict;
        return this;
    }

    public EventRequest SetEventQueryParams(Dictionary<string, object?> queryParams)
    {
        this.queryParams = queryParams;
        return this;
    }

    /// <summary>"?k=v&amp;k2=v2" in the dictionary's order; empty for none. Keys and values are escaped, so none can add a pair or change the path.</summary>
    public static string GenerateQueryString(Dictionary<string, object?>? parameters)
    {
        if (parameters == null || parameters.Count == 0) return "";
        var parts = new List<string>(parameters.Count);
        foreach (var (key, value) in parameters) parts.Add(Uri.EscapeDataString(key ?? "") + "=" + Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""));
        return "?" + string.Join("&", parts);
    }

    /// <param name="retryCount">Unused: the executor's retry count applies.</param>
    public void Execute(Action<Response>? onResponse, int retryCount = 0, bool isWithAutherizationKey = true)
    {
        this.onResponse = onResponse;
        if (!string.IsNullOrEmpty(fakeResponse))
        {
            onResponse?.Invoke(new Response(true, "Fake Success", fakeResponse, new Status(200, "Fake Success")));
            return;
        }
        var mapped = MappedEventData.GetMappedEvent(eventKey) ?? CustomEventData.GetCustomEvent(eventKey);
        if (mapped != null)
        {
            eventPath = mapped.eventPath ?? "";
            eventType = mapped.eventType;
        }
        else eventException.SetException("No events defined. Please check eventkey value.");

        if (!eventException.HasExeption)
        {
            if (eventsAttributes is { Count: > 0 })
            {
                try { eventPath = string.Format(CultureInfo.InvariantCulture, eventPath, eventsAttributes.Select(a => (object)Uri.EscapeDataString(a ?? "")).ToArray()); }
                catch (FormatException e) { eventException.SetException("Please check attributes" + e.Message); }
            }
            else if (eventPath.Contains('{')) eventException.SetException("Not valid attributes");
        }
        if (!eventException.HasExeption) eventPath += GenerateQueryString(queryParams);

        string? refusal = eventException.HasExeption ? eventException.Message
            : !UserData.IsAutherized ? "Not Autherized User"
            : string.IsNullOrEmpty(eventPath) ? "Not Valid API. Please check EventKey."
            : null;
        if (refusal != null)
        {
            onResponse?.Invoke(Response.Refused(refusal));
            return;
        }
        var handler = new RequestHandler();
        if (customHeaders != null) handler.SetCustomHeader(customHeaders);
        switch (eventType)
        {
            case EventType.GET: handler.ExecuteGet(eventPath, onResponse, isWithAutherizationKey); break;
            case EventType.POST: handler.ExecutePost(eventPath, eventBody, onResponse, false); break;
            default: handler.ExecutePut(eventPath, eventBody, onResponse); break;
        }
    }

    /// <summary>Logs in again and repeats this request with authorisation; the stored callback gets the given response when the login fails.</summary>
    public void Relogin(Response response)
    {
        new DeviceAuthenticationRequest().Execute(auth =>
        {
            if (auth.HasError) onResponse?.Invoke(response);
            else Execute(onResponse, 0, true);
        });
    }
}
