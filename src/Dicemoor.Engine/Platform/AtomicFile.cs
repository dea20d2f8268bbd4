namespace Dicemoor.Engine.Platform;

/// <summary>
/// Whole-file writes that never leave a half-written file: the bytes go to a temporary file in the
/// same folder, are flushed to disk, and the temporary file is renamed over the target. A write that
/// fails leaves the old file as it was. Paths are resolved in the current host's data folder.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string contents) =>
        Write(path, s =>
        {
            using var w = new StreamWriter(s, new System.Text.UTF8Encoding(false), 4096, leaveOpen: true);
            w.Write(contents);
        });

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        Write(path, s => s.Write(bytes, 0, bytes.Length));
    }

    /// <summary>Writes the file through a stream the writer fills; an exception from the writer aborts the write.</summary>
    public static void Write(string path, Action<Stream> writer) => WriteFullPath(DataFolder.Current.Resolve(path), writer);

    /// <summary>The same write at an absolute path the caller has already checked (engine and host code).</summary>
    public static void WriteFullPath(string fullPath, Action<Stream> writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        string dir = Path.GetDirectoryName(fullPath) ?? throw new ArgumentException("No folder in path.", nameof(fullPath));
        string temp = Path.Combine(dir, "." + Path.GetFileName(fullPath) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                writer(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, fullPath, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
