using Dicemoor.Engine;
using Dicemoor.Engine.Assets;

namespace VelaX;

/// <summary>
/// The content store's design-time values, asset "VelaX/ContentStoreSettings". The cipher key is not
/// kept in the asset: it comes from the environment variable the asset names (or is set at run time).
/// </summary>
public sealed class ContentStoreSettings
{
    public const string assetsPath = "VelaX/ContentStoreSettings";

    private static readonly HostLocal<ContentStoreSettings> instance = new(() => Resources.Load<ContentStoreSettings>(assetsPath) ?? new ContentStoreSettings());

    /// <summary>Index 0 the staging folder, index 1 the production folder of the store, each ending in "/".</summary>
    public string[] baseUrls = { "", "" };
    public bool offline = true;
    public string versionString = "1.0.11";
    public string gameName = "morrowtide";
    /// <summary>Key of the content cipher when set at run time; the asset leaves it empty.</summary>
    public string secretKey = "";
    /// <summary>Environment variable that holds the content cipher's key.</summary>
    public string secretKeyVariable = "DICEMOOR_CONTENT_KEY";
    /// <summary>Folder under the assets folder that plays the built-in files.</summary>
    public string builtInFolder = "VelaX/BuiltIn";
    /// <summary>Other hosts ("https://host[:port]") that may serve content files besides the store's own; none by default.</summary>
    public string[] contentHosts = Array.Empty<string>();
    /// <summary>Longest index text read, in bytes.</summary>
    public long maxIndexBytes = 1 << 20;
    /// <summary>Longest single file read when the index gives no size, in bytes.</summary>
    public long maxFileBytes = 16 << 20;
    /// <summary>Most files one download batch takes; the rest wait in the checkpoint's list for the next batch.</summary>
    public int maxFilesPerBatch = 200;
    /// <summary>Widest or tallest image decoded, in pixels.</summary>
    public int maxImageSide = 4096;

    public static ContentStoreSettings Instance => instance.Value;

    /// <summary>The cipher key: the run-time value when set, else the environment's; empty when neither gives one.</summary>
    public string Key => !string.IsNullOrEmpty(secretKey) ? secretKey
        : string.IsNullOrEmpty(secretKeyVariable) ? "" : System.Environment.GetEnvironmentVariable(secretKeyVariable) ?? "";

    /// <summary>
    /// True for an https (or loopback) address on the store's own origin, the service's, or a listed content host,
    /// whose path holds no "." or ".." segment, no escaped separator and no query: the only addresses content is fetched from.
    /// </summary>
    public bool IsContentUrl(string? url)
    {
        if (!TransportPolicy.TryParse(url, out var uri) || uri.Query.Length > 0 || uri.Fragment.Length > 0) return false;
        string raw = uri.GetComponents(UriComponents.Path, UriFormat.UriEscaped);
        if (raw.Contains("%2f", StringComparison.OrdinalIgnoreCase) || raw.Contains("%5c", StringComparison.OrdinalIgnoreCase) || raw.Contains('\\')) return false;
        foreach (var segment in url!.Split('?', '#')[0].Split('/').Skip(3))
            if (segment is "." or ".." || Uri.UnescapeDataString(segment) is "." or "..") return false;
        foreach (var origin in baseUrls.Append(VelaXSetting.ServiceHost).Concat(contentHosts))
            if (!string.IsNullOrEmpty(origin) && TransportPolicy.IsOnOrigin(url, origin)) return true;
        return false;
    }
}
