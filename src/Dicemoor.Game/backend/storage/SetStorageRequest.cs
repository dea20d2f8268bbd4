/*
 * Sends the text given to SetJsonData, unchanged, as the body of one event. SaveDataRequest builds
 * that text as an object of one key and its value, so SetJsonData comes before Execute.
 */
namespace VelaX;

/// <summary>Writes one or more keys of the cloud key-value state ("SetUserStateMultiple", ?version=latest).</summary>
public sealed class SetStorageRequest
{
    private readonly string eventName = "SetUserStateMultiple";
    private readonly string queryParamKey = "version";
    private string jsonData = "";

    public SetStorageRequest SetJsonData(string jsonData) { this.jsonData = jsonData ?? ""; return this; }

    public void Execute(Action<Response> onResponse) =>
        new EventRequest()
            .SetEventKey(eventName)
            .SetEventQueryParams(new List<QueryParam> { new(queryParamKey, "latest") })
            .SetEventBodyJSON(jsonData)
            .Execute(onResponse, 0, true);
}
