namespace Dicemoor.Engine.Platform;

/// <summary>
/// The per-user folder the game keeps its files in. Game code names files relative to it;
/// <see cref="Resolve"/> refuses any path that would leave it.
/// </summary>
public sealed class DataFolder
{
    public const string AppName = "Dicemoor";
    public const string ArgumentName = "--data-dir";
    public const string EnvironmentName = "DICEMOOR_DATA_DIR";

    public DataFolder(string root)
    {
        if (string.IsNullOrWhiteSpace(root)) throw new ArgumentException("Data folder path is empty.", nameof(root));
        Root = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(root));
    }

    /// <summary>The current host's data folder.</summary>
    public static DataFolder Current => EngineHost.Current.Services.Get<DataFolder>();

    /// <summary>Absolute path of the folder, without a trailing separator.</summary>
    public string Root { get; }

    /// <summary>
    /// The folder for this run: "--data-dir DIR" among the arguments, else DICEMOOR_DATA_DIR,
    /// else $XDG_DATA_HOME/Dicemoor, else ~/.local/share/Dicemoor.
    /// </summary>
    public static DataFolder FromEnvironment(IReadOnlyList<string>? args = null, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (args != null)
            for (int i = 0; i < args.Count; i++)
            {
                if (args[i] == ArgumentName && i + 1 < args.Count && !string.IsNullOrWhiteSpace(args[i + 1]))
                    return new DataFolder(args[i + 1]);
                if (args[i].StartsWith(ArgumentName + "=", StringComparison.Ordinal) && args[i].Length > ArgumentName.Length + 1)
                    return new DataFolder(args[i][(ArgumentName.Length + 1)..]);
            }
        string? explicitDir = environment(EnvironmentName);
        if (!string.IsNullOrWhiteSpace(explicitDir)) return new DataFolder(explicitDir);
        // XDG asks that a relative value be ignored.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg))
            return new DataFolder(System.IO.Path.Combine(xdg, AppName));
        string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return new DataFolder(System.IO.Path.Combine(home, ".local", "share", AppName));
    }

    /// <summary>Makes the folder when missing and answers its path.</summary>
    public string EnsureCreated()
    {
        Directory.CreateDirectory(Root);
        return Root;
    }

    /// <summary>
    /// The absolute path of a file in the folder, making the folder (and the file's parent folders) on demand.
    /// Accepts a path relative to the folder, or an absolute one inside it; throws ArgumentException otherwise.
    /// </summary>
    public string Resolve(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        if (relativePath.Length == 0 || relativePath.Contains('\0'))
            throw new ArgumentException("Invalid data file path.", nameof(relativePath));
        string full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Root, relativePath));
        if (!full.StartsWith(Root + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"Path '{relativePath}' leaves the data folder.", nameof(relativePath));
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        return full;
    }
}
