/// <summary>Reads the game's design data, the JSON files shipped under "assets" next to the program.</summary>
public static class GameDataFiles
{
    /// <summary>Folder of the shipped data; tests may point it elsewhere.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The text of a data file by its path under the assets folder (forward slashes).</summary>
    public static string LoadText(string relativePath)
    {
        if (relativePath.Contains("..", StringComparison.Ordinal)) throw new ArgumentException("Data paths stay inside the assets folder.", nameof(relativePath));
        return File.ReadAllText(Path.Combine(Root, relativePath.Replace('/', Path.DirectorySeparatorChar)));
    }
}
