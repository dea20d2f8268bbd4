using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>Saves a record under a key: first in the stored settings, then (unless told not to) in the cloud.</summary>
public sealed class SaveDataRequest
{
    private readonly string key;
    private readonly object? value;
    private bool doNotSaveToServer;

    public SaveDataRequest(string key, object? value)
    {
        this.key = key ?? "";
        this.value = value;
    }

    public SaveDataRequest SetDoNotSaveToServer(bool value) { doNotSaveToServer = value; return this; }

    /// <summary>A value that is already JSON text is kept as it is.</summary>
    private string ValueJson => value switch
    {
        null => "",
        RawJson raw => raw.Text,
        _ => Json.Serialize(value),
    };

    public void Save(Action<Response>? onResponse)
    {
        string json = ValueJson;
        string? refusal = string.IsNullOrEmpty(key) ? "Please Check Key" : string.IsNullOrEmpty(json) ? "Please Check value" : null;
        if (refusal != null)
        {
            onResponse?.Invoke(Response.Refused(refusal));
            return;
        }
        SaveInCache(json);
        if (doNotSaveToServer)
        {
            onResponse?.Invoke(new Response(false, "", "", new Status { code = 200 }));
            return;
        }
        // The key is written as a JSON string, so a quote in it cannot change the body's shape.
        string body = "{" + Json.Serialize(key) + ":" + json + "}";
        VelaLog.Debug(" SAVE DATA KEY " + value!.GetType().Name);
        VelaLog.Debug(" SAVE DATA " + json);
        VelaLog.Debug(" SAVE DATA JSON" + body);
        new SetStorageRequest().SetJsonData(body).Execute(reply =>
        {
            VelaLog.Debug("Set Respose " + reply.status);
            VelaLog.Debug("Set Respose " + reply.Error);
            VelaLog.Debug("Set Respose " + reply.JsonData);
            onResponse?.Invoke(reply);
        });
    }

    public void SaveInCache() => SaveInCache(ValueJson);

    private void SaveInCache(string json)
    {
        if (string.IsNullOrEmpty(key)) return;
        PlayerPrefs.SetString(key, json);
        PlayerPrefs.Save();
    }

    /// <summary>JSON text handed to <see cref="SaveDataRequest"/> as it is.</summary>
    public sealed class RawJson
    {
        public RawJson(string text) => Text = text ?? "";
        public string Text { get; }
    }
}
