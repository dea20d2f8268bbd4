namespace Dicemoor.Engine.Assets;

/// <summary>Static reads of the current host's <see cref="DataAssets"/>, by path without extension.</summary>
public static class Resources
{
    /// <summary>Text of "Folder/Name" (.json, else .txt), or null when missing.</summary>
    public static string? LoadText(string path) => DataAssets.Current.LoadText(path);

    /// <summary>A shared, read-only record parsed from "Folder/Name.json", or null when missing.</summary>
    public static T? Load<T>(string path) where T : class => DataAssets.Current.Load<T>(path);

    /// <summary>A record the game cannot do without: missing throws FileNotFoundException, JSON null is damaged data.</summary>
    public static T LoadRequired<T>(string path) where T : class => DataAssets.Current.LoadRequired<T>(path);
}
