namespace Dicemoor.Engine.Platform;

/// <summary>
/// One game process per data folder. The first holds "dicemoor.lock" open exclusively for as long as it runs
/// (an advisory lock the operating system drops when the process ends, however it ends, so a crash never locks
/// the player out); another process asking for the same folder gets <see cref="InUseException"/>.
/// </summary>
public static class DataFolderLock
{
    public const string FileName = "dicemoor.lock";

    /// <summary>Another process has the folder.</summary>
    public sealed class InUseException(string folder)
        : Exception($"Dicemoor is already running on the data folder {folder}; close it first, or give this one another folder with --data-dir.");

    private static readonly Dictionary<string, FileStream?> Held = new(StringComparer.Ordinal);

    /// <summary>
    /// Takes the folder's lock for the rest of the process (again for the same folder is a no-op). A folder that
    /// cannot hold the lock file (read-only, full) is played without one, with a warning.
    /// </summary>
    public static void Hold(DataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        lock (Held)
        {
            if (Held.ContainsKey(folder.Root)) return;
            string path = Path.Combine(folder.Root, FileName);
            try
            {
                folder.EnsureCreated();
                Held[folder.Root] = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException e) when (IsHeldElsewhere(e)) { throw new InUseException(folder.Root); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not lock the data folder ({e.Message}); a second copy of the game would not be stopped.");
                Held[folder.Root] = null;
            }
        }
    }

    // The lock is taken with flock: EWOULDBLOCK on Linux; a sharing violation on Windows.
    private static bool IsHeldElsewhere(IOException e) => e.HResult == 11 || (e.HResult & 0xFFFF) is 32 or 33;
}
