namespace V.Core;

/// <summary>Built-in text resources of the framework, by path under the game's assets folder.</summary>
internal static class FrameworkResources
{
    /// <summary>The text of "path.json" (or "path.txt"), or null when there is none.</summary>
    public static string? LoadText(string path)
    {
        string root = Path.Combine(AppContext.BaseDirectory, "assets");
        foreach (var ext in new[] { ".json", ".txt" })
        {
            string file = Path.Combine(root, path + ext);
            if (File.Exists(file)) return File.ReadAllText(file);
        }
        return null;
    }
}
