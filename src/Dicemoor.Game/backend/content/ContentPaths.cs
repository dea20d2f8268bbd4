namespace VelaX;

/// <summary>
/// Checks the names and addresses a downloaded index brings before anything is written: a file name is
/// one plain path segment, and the folder an address maps to must lie inside "CMS" under the data folder.
/// </summary>
public static class ContentPaths
{
    private static readonly char[] BadNameChars = { '/', '\\', ':', '*', '?', '"', '<', '>', '|', '\0' };

    /// <summary>A single file name: not empty, no separator, no "." or "..", no drive or device characters.</summary>
    public static bool IsSafeFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name != "." && name != ".." && name.IndexOfAny(BadNameChars) < 0
        && !name.Contains("..", StringComparison.Ordinal) && !Path.IsPathRooted(name) && name.Trim() == name;

    /// <summary>A relative folder of plain segments separated by "/".</summary>
    public static bool IsSafeRelativeFolder(string? folder)
    {
        if (folder == null || folder.Contains('\\') || folder.StartsWith('/') || Path.IsPathRooted(folder)) return false;
        foreach (var part in folder.TrimEnd('/').Split('/'))
            if (!IsSafeFileName(part)) return false;
        return true;
    }

    /// <summary>The absolute path of <paramref name="relative"/> under the data folder when it stays inside "CMS", else null.</summary>
    public static string? ResolveInCache(string dataRoot, string relative)
    {
        string cms = Path.GetFullPath(Path.Combine(dataRoot, "CMS")) + Path.DirectorySeparatorChar;
        string full = Path.GetFullPath(Path.Combine(dataRoot, relative.Replace('/', Path.DirectorySeparatorChar)));
        string withSlash = full.EndsWith(Path.DirectorySeparatorChar) ? full : full + Path.DirectorySeparatorChar;
        return withSlash.StartsWith(cms, StringComparison.Ordinal) && withSlash.Length > cms.Length ? full : null;
    }
}
