namespace Dicemoor.Engine.Assets;

/// <summary>Checks asset paths: relative, slash-separated, no extension needed, never leaving the root.</summary>
internal static class AssetPath
{
    private static readonly char[] Forbidden = { ':', '*', '?', '"', '<', '>', '|', '\0' };

    /// <summary>The path with '/' separators; throws ArgumentException for anything that could leave the root.</summary>
    public static string Normalise(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("Asset path is empty.", nameof(path));
        var p = path.Replace('\\', '/');
        if (p.StartsWith('/') || Path.IsPathRooted(path) || p.IndexOfAny(Forbidden) >= 0)
            throw new ArgumentException($"Asset path '{path}' must be relative to the assets folder.", nameof(path));
        foreach (var part in p.Split('/'))
            if (part.Length == 0 || part == "." || part == ".." || part.Trim().Length == 0)
                throw new ArgumentException($"Asset path '{path}' has an empty or relative segment.", nameof(path));
        return p;
    }

    /// <summary>The file for a checked path and extension, confirmed to lie inside the root.</summary>
    public static string Resolve(string root, string normalised, string extension)
    {
        var full = Path.GetFullPath(Path.Combine(root, normalised.Replace('/', Path.DirectorySeparatorChar) + extension));
        var rootWithSlash = Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSlash, StringComparison.Ordinal))
            throw new ArgumentException($"Asset path '{normalised}' leaves the assets folder.", nameof(normalised));
        return full;
    }
}
