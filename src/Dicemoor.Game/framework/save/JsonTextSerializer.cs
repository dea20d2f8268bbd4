namespace V.Core;

/// <summary>The save file's serializer: compact reflective JSON over one shared serializer object.</summary>
public sealed class JsonTextSerializer : ISerializer
{
    public string Serialize<X>(X obj, bool pretty) => ReflectiveJson.Shared.Write(obj, typeof(X), pretty);

    /// <summary>Malformed JSON or a value of the wrong kind throws; JSON null gives none.</summary>
    public X? Deserialize<X>(string text) => (X?)ReflectiveJson.Shared.Read(text, typeof(X));
}
