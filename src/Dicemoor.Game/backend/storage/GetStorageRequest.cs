namespace VelaX;

/// <summary>Reads one key of the cloud key-value state ("GetUserState"); the key, escaped, fills the path's "{0}".</summary>
public sealed class GetStorageRequest
{
    private readonly string eventName = "GetUserState";
    private string jsonData = "";

    /// <summary>Despite its name, the key to read.</summary>
    public GetStorageRequest SetJsonData(string jsonData) { this.jsonData = jsonData ?? ""; return this; }

    public void Execute(Action<Response> onResponse) =>
        new EventRequest()
            .SetEventKey(eventName)
            .SetEventAttributes(new List<string> { Uri.EscapeDataString(jsonData) })
            .Execute(onResponse, 0, true);
}
