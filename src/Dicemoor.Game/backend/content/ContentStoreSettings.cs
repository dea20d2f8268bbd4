using Dicemoor.Engine;
using Dicemoor.Engine.Assets;

namespace VelaX;

/// <summary>The content store's design-time values, asset "VelaX/ContentStoreSettings"; the cipher key lives only here.</summary>
public sealed class ContentStoreSettings
{
    public const string assetsPath = "VelaX/ContentStoreSettings";

    private static readonly HostLocal<ContentStoreSettings> instance = new(() => Resources.Load<ContentStoreSettings>(assetsPath) ?? new ContentStoreSettings());

    /// <summary>Index 0 the staging folder, index 1 the production folder of the store, each ending in "/".</summary>
    public string[] baseUrls = { "", "" };
    public bool offline = true;
    public string versionString = "1.0.11";
    public string gameName = "morrowtide";
    /// <summary>Key of the content cipher.</summary>
    public string secretKey = "";
    /// <summary>Folder under the assets folder that plays the built-in files.</summary>
    public string builtInFolder = "VelaX/BuiltIn";

    public static ContentStoreSettings Instance => instance.Value;
}
