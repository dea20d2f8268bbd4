namespace V.Core;

/// <summary>Built-in text resources of the framework, by path under the game's assets folder.</summary>
internal static class FrameworkResources
{
    /// <summary>The text of "path.json" (or "path.txt"), or null when there is none.</summary>
    public static string? LoadText(string path)
    {
        if (path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path)) return null;
        // Through the host's assets, which read each file once (the simulator's hosts share them).
        if (global::Dicemoor.Engine.EngineHost.HasCurrent)
        {
            try { return global::Dicemoor.Engine.Assets.DataAssets.Current.LoadText(path); }
            catch (ArgumentException) { return null; }
        }
        return Find(path) is { } file ? File.ReadAllText(file) : null;
    }

    /// <summary>The raw bytes of the resource, or null when there is none.</summary>
    public static byte[]? LoadBytes(string path) => Find(path) is { } file ? File.ReadAllBytes(file) : null;

    private static string? Find(string path)
    {
        if (path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path)) return null;
        string root = global::Dicemoor.Engine.EngineHost.HasCurrent ? global::Dicemoor.Engine.Assets.DataAssets.Current.Root : global::Dicemoor.Engine.Assets.DataAssets.DefaultRoot;
        foreach (var ext in new[] { ".json", ".txt" })
        {
            string file = Path.Combine(root, path + ext);
            if (File.Exists(file)) return file;
        }
        return null;
    }
}
