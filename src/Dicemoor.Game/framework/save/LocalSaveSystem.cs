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
            if (serializer is JsonTextSerializer) SaveShape.CheckHeader(compressor.Decompress(line));
            return StringToHeader(line) ?? throw new InvalidDataException("The header is null.");
        }
        catch (Exception e)
        {
            Report("SaveSystem error: Could not load SaveFileHeader", file, e);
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
            if (serializer is JsonTextSerializer) SaveShape.CheckRecord(compressor.Decompress(line), typeof(T));
            var save = StringToSave(line) ?? throw new InvalidDataException("The save is null.");
            if (header != null) save.header = header;
            LoadedSave = save;
            return save;
        }
        catch (Exception e)
        {
            loadedFile = null;
            header = null;
            Report("FileSaveSystem error: Could not load SaveFile", file, e);
            return null;
        }
    }

    // The fresh save that follows replaces the file; a numbered copy beside it keeps the player's data recoverable.
    private static void Report(string what, string file, Exception e)
    {
        string? kept = SetAside.Copy(file, "bad");
        Log.Error(string.Format(CultureInfo.InvariantCulture, "{0}: {1}: {2}{3}", what, file, e.Message.ReplaceLineEndings(" "),
            kept != null ? "; kept as " + Path.GetFileName(kept) : ""));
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
