namespace VelaX;

/// <summary>One HTTP request as the transport sends it: method, URL, headers in order, body, time-out.</summary>
public sealed class OutgoingHttpRequest
{
    /// <summary>Reply size limit used when the caller gives none.</summary>
    public const long DefaultMaxReplyBytes = 4 << 20;

    public string Method = "GET";
    public string Url = "";
    public readonly List<KeyValuePair<string, string>> Headers = new();
    /// <summary>Null for a request without a body.</summary>
    public byte[]? Body;
    /// <summary>Whole seconds the caller allows the exchange; the caller enforces it on its own clock too.</summary>
    public int TimeoutSeconds = 10;
    /// <summary>A longer reply body fails the exchange instead of being read into memory.</summary>
    public long MaxReplyBytes = DefaultMaxReplyBytes;

    public string? Header(string name)
    {
        foreach (var h in Headers) if (string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)) return h.Value;
        return null;
    }

    public string BodyText => Body == null ? "" : System.Text.Encoding.UTF8.GetString(Body);
}
