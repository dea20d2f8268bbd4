namespace V.Core;

/// <summary>Keeps one bound save record with its header, and turns both into the lines of a save.</summary>
public abstract class SaveSystem<T, U> where T : SaveFile<U> where U : SaveFileHeader, new()
{
    protected const string DEFAULT_SAVE = "default.sav";

    protected readonly ISerializer serializer;
    protected readonly ICompressor compressor;
    protected readonly string fileName;
    protected U? header;
    protected T? loadedFile;

    protected SaveSystem(ISerializer serializer, ICompressor? compressor, string fileName = DEFAULT_SAVE)
    {
        this.serializer = serializer;
        this.compressor = compressor ?? new NullCompressor();
        this.fileName = fileName;
    }

    public U? Header => header;

    /// <summary>Writing binds the record: its header becomes current and its <c>OnLoad</c> runs.</summary>
    public T? LoadedSave
    {
        get => loadedFile;
        set
        {
            loadedFile = value;
            header = value?.header;
            value?.OnLoad();
        }
    }

    public bool HasValidSave => loadedFile != null;

    protected abstract U? LoadHeader();
    public abstract T? LoadFile();
    public abstract void Delete();

    /// <summary>Writes the bound record; nothing when none is bound.</summary>
    public void Save()
    {
        if (loadedFile != null) Save(fileName);
    }

    /// <summary>Base step of a write: stamps the bound record.</summary>
    public virtual void Save(string name)
    {
        loadedFile?.OnSave();
    }

    public string HeaderToString(U value) => compressor.Compress(serializer.Serialize(value, false));
    public U? StringToHeader(string text) => serializer.Deserialize<U>(compressor.Decompress(text));
    public string SaveToString(T value) => compressor.Compress(serializer.Serialize(value, false));
    public T? StringToSave(string text) => serializer.Deserialize<T>(compressor.Decompress(text));
}
