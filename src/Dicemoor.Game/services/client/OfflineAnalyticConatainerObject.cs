namespace VelaX;

/// <summary>One queued post: its key, kind, exact form body and headers (the service key is not kept).</summary>
public sealed class OfflineAnalyticConatainerObject
{
    public string uniqueKey = "";
    public VelaAnalytics.WebRequestType webRequestType;
    public byte[] formData = Array.Empty<byte>();
    public Dictionary<string, string> headers = new();
}
