/*
 * Turns a path, body and callback into a CurrentRequest and passes it through one gate, Queue.
 * Each Execute method resolves the URL and adds its standard headers first; Queue then checks the
 * address, appends custom headers where allowed, attaches the callback and enqueues. SetCustomURL
 * and SetCustomHeader take effect only when called before the Execute method that reads them. A
 * refusal runs the callback before Execute returns.
 */
namespace VelaX;

/// <summary>
/// Builds one backend call with the headers of its method and hands it to the executor of the root
/// object. The outcome arrives once through the callback; nothing is thrown.
/// </summary>
public sealed class RequestHandler
{
    private string? customURL;
    private Dictionary<string, string>? customHeaders;

    public RequestHandler SetCustomURL(string customURL)
    {
        this.customURL = customURL;
        return this;
    }

    public RequestHandler SetCustomHeader(Dictionary<string, string>? customHeaders)
    {
        this.customHeaders = customHeaders;
        return this;
    }

    public void ExecuteGet(string eventName, Action<Response>? onResponse, bool isWithAutherizationKey)
    {
        var r = new CurrentRequest(EventType.GET, GetUrl(eventName));
        r.AddHeader(APIConstants.SecretKeyKey, GetSecretKey());
        if (isWithAutherizationKey) r.AddHeader(APIConstants.AutherizationKey, GetAuthKey());
        r.AddHeader(APIConstants.ContentTypeKey, APIConstants.ContentTypeJson);
        Queue(r, onResponse, withCustom: true);
    }

    public void ExecutePost(string eventName, string bodyJSON, Action<Response>? onResponse, bool isUnAutherized)
    {
        var r = new CurrentRequest(EventType.POST, GetUrl(eventName), bodyJSON);
        r.AddHeader(APIConstants.SecretKeyKey, GetSecretKey());
        r.AddHeader(APIConstants.ContentTypeKey, APIConstants.ContentTypeJson);
        r.AddHeader(APIConstants.ValidateKey, APIConstants.ValidateValue);
        // The flag has the opposite sense to the one in ExecuteGet: true leaves the authorisation
        // header out.
        if (!isUnAutherized) r.AddHeader(APIConstants.AutherizationKey, GetAuthKey());
        Queue(r, onResponse, withCustom: true);
    }

    public void ExecutePut(string eventName, string bodyJSON, Action<Response>? onResponse)
    {
        var r = new CurrentRequest(EventType.PUT, GetUrl(eventName), bodyJSON);
        r.AddHeader(APIConstants.SecretKeyKey, GetSecretKey());
        r.AddHeader(APIConstants.AutherizationKey, GetAuthKey());
        r.AddHeader(APIConstants.ContentTypeKey, APIConstants.ContentTypeJson);
        Queue(r, onResponse, withCustom: true);
    }

    /// <summary>The login call: the stored user id in "User", no authorisation.</summary>
    public void ExecuteByUserId(string eventName, Action<Response>? onResponse)
    {
        var r = new CurrentRequest(EventType.GET, GetUrl(eventName));
        r.AddHeader(APIConstants.UserKey, GetUserId());
        r.AddHeader(APIConstants.SecretKeyKey, GetSecretKey());
        r.AddHeader(APIConstants.ContentTypeKey, APIConstants.ContentTypeJson);
        // Headers given to SetCustomHeader are ignored for this call.
        Queue(r, onResponse, withCustom: false);
    }

    /// <summary>A GET of an absolute address without any header.</summary>
    public void ExecutePublicRequest(string url, Action<Response>? onResponse) =>
        Queue(new CurrentRequest(EventType.GET, url), onResponse, withCustom: false, credentials: false);

    /// <summary>
    /// A custom URL replaces the whole address and eventName is then ignored. Otherwise root "a/b"
    /// and "profile/login" give "a/b/profile/login", and root "a/b/" gives the same; a slash at the
    /// start of eventName is kept.
    /// </summary>
    public string GetUrl(string eventName)
    {
        if (!string.IsNullOrEmpty(customURL)) return customURL;
        string root = VelaXSetting.ServiceUrl;
        if (string.IsNullOrEmpty(root)) return eventName ?? "";
        if (string.IsNullOrEmpty(eventName)) return root;
        return root.EndsWith('/') ? root + eventName : root + "/" + eventName;
    }

    public string GetUserId() => UserData.UserId;
    /// <summary>
    /// Null becomes empty text, so the header is still added, with an empty value.
    /// </summary>
    public string GetSecretKey() => VelaXSetting.SecretKey ?? "";
    public string GetAuthKey() => UserData.AuthKey ?? "";

    /// <summary>Adds the custom headers in order; false when one repeats a header already set.</summary>
    public bool AppendCustomHeader(CurrentRequest request)
    {
        // No custom headers counts as success.
        if (customHeaders == null) return true;
        foreach (var (name, value) in customHeaders)
            if (!request.AddHeader(name, value)) return false;
        return true;
    }

    public const string NotValidUrl = "Not Valid URL. Please check URL.";

    private void Queue(CurrentRequest request, Action<Response>? onResponse, bool withCustom, bool credentials = true)
    {
        // Keys and tokens go only to the configured service, and only over https (loopback http aside).
        bool allowed = credentials ? TransportPolicy.IsOnOrigin(request.m_url, VelaXSetting.ServiceHost) : TransportPolicy.IsAllowed(request.m_url);
        // A URL from SetCustomURL is checked here too, before the request can enter the queue.
        if (!allowed)
        {
            onResponse?.Invoke(Response.Refused(NotValidUrl));
            return;
        }
        // Runs after the standard headers are in place, so a custom header can add to them but not
        // replace them; names are compared without regard to case. Headers added before the repeat
        // stay on the request, which is then dropped.
        if (withCustom && !AppendCustomHeader(request))
        {
            onResponse?.Invoke(Response.Refused("Custom header repeats a standard header"));
            return;
        }
        // Attached only once both checks have passed, so a refused request calls back just once,
        // from the branches above.
        request.OnResponse = onResponse;
        // True marks a first attempt, so the attempt count and retry delay keep their initial
        // zero. The enqueue can start the executor's runner within this call.
        VelaXManager.Instance.ApiExeManager.AddRequestToQueue(request, true);
    }
}
