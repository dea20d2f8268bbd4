using System.Text.Json;
using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>Reads a key back from the stored settings at once, or from the cloud (keeping a local copy).</summary>
public sealed class LoadDataRequest
{
    private readonly string key;

    public LoadDataRequest(string key) => this.key = key ?? "";

    public void Load(Action<Response>? onResponse)
    {
        if (string.IsNullOrEmpty(key)) { onResponse?.Invoke(Response.Refused("Please Check Key")); return; }
        string stored = PlayerPrefs.GetString(key, "");
        onResponse?.Invoke(stored.Length == 0
            ? new Response(true, "", "", new Status(StatusCodes.NoCachedData, "No Data found in cache for this key"))
            : new Response(false, "", stored, new Status { code = 200 }));
    }

    public void LoadAsync(Action<Response>? onResponse)
    {
        if (string.IsNullOrEmpty(key)) { onResponse?.Invoke(Response.Refused("Please Check Key")); return; }
        new GetStorageRequest().SetJsonData(key).Execute(reply =>
        {
            if (onResponse == null) return;
            if (reply.Code == StatusCodes.Success && CachedForm(reply.JsonData) is { Length: > 0 } cached)
                new SaveDataRequest(key, new SaveDataRequest.RawJson(cached)).SetDoNotSaveToServer(true).Save(null);
            onResponse(reply);
        });
    }

    /// <summary>
    /// The form <see cref="Load"/> callers expect: the record under the key inside the reply's "data"
    /// when there is one, else the whole "data" value; empty when the reply has no "data".
    /// </summary>
    private string CachedForm(string body)
    {
        try
        {
            using var doc = JsonDocument.Parse(body);
            if (!doc.RootElement.TryGetProperty("data", out var data)) return "";
            if (data.ValueKind == JsonValueKind.Object && data.TryGetProperty(key, out var record)) return record.GetRawText();
            return data.ValueKind == JsonValueKind.Null ? "" : data.GetRawText();
        }
        catch (JsonException) { return ""; }
    }
}
