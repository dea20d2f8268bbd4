using System.Globalization;
using System.Text;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace V.Core;

/// <summary>
/// Save system over one file of two lines in the data folder: line 1 the header, line 2 the record.
/// The file is read once at construction; each save replaces it whole and atomically.
/// </summary>
public class LocalSaveSystem<T, U> : SaveSystem<T, U> where T : SaveFile<U> where U : SaveFileHeader, new()
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);
    private string path = "";

    public LocalSaveSystem(ISerializer serializer, ICompressor? compressor, string fileName = DEFAULT_SAVE)
        : base(serializer, compressor, fileName)
    {
        header = LoadHeader();
        if (header != null) LoadFile();
    }

    private string InitDirectory() => DataFolder.Current.EnsureCreated();

    private string FilePath(string ignored) => Path.Combine(path, fileName);

    protected override U? LoadHeader()
    {
        path = InitDirectory();
        string file = FilePath(fileName);
        if (!File.Exists(file)) return null;
        try
        {
            using var reader = new StreamReader(file, Utf8NoBom);
            string? line = reader.ReadLine();
            if (line == null) throw new InvalidDataException("The file is empty.");
            return StringToHeader(line) ?? throw new InvalidDataException("The header is null.");
        }
        catch (Exception e)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "SaveSystem error: Could not load SaveFileHeader: {0}.\n{1}", file, e.Message));
            KeepAside(file);
            return null;
        }
    }

    public override T? LoadFile()
    {
        string file = FilePath(fileName);
        try
        {
            using var reader = new StreamReader(file, Utf8NoBom);
            reader.ReadLine();
            string? line = reader.ReadLine();
            if (string.IsNullOrEmpty(line)) throw new InvalidDataException("The save line is missing.");
            var save = StringToSave(line) ?? throw new InvalidDataException("The save is null.");
            if (header != null) save.header = header;
            LoadedSave = save;
            return save;
        }
        catch (Exception e)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "FileSaveSystem error: Could not load SaveFile: {0}.\n{1}", file, e.Message));
            loadedFile = null;
            header = null;
            KeepAside(file);
            return null;
        }
    }

    // The fresh save that follows replaces the file; a copy beside it keeps the player's data recoverable.
    private static void KeepAside(string file)
    {
        try { File.Copy(file, file + ".bad", overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("SaveSystem: could not keep the unreadable file aside: " + e.Message);
        }
    }

    /// <summary>Stamps the record and rewrites the system's own file; the name is only passed to the base.</summary>
    public override void Save(string name)
    {
        var save = loadedFile;
        if (save == null) return;
        base.Save(name);
        string text = HeaderToString(save.header) + "\n" + SaveToString(save) + "\n";
        AtomicFile.WriteFullPath(FilePath(name), stream => stream.Write(Utf8NoBom.GetBytes(text)));
    }

    /// <summary>Removes the file; the bound record and header stay.</summary>
    public override void Delete()
    {
        string file = FilePath(fileName);
        if (File.Exists(file)) File.Delete(file);
    }
}
