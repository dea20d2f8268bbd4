using System.Text.Json;

namespace Dicemoor.Engine.Assets;

/// <summary>
/// Read-only data files under one assets folder, by path without extension ("Localisation/English"
/// is Localisation/English.json, else .txt). Each asset is read once and the same instance is handed
/// out for the rest of the run, so callers must treat what they get as shared and never change it.
/// Nothing is ever written back. One per host: see <see cref="Current"/>.
/// </summary>
public sealed class DataAssets
{
    private static readonly string[] Extensions = { ".json", ".txt" };

    private readonly object gate = new();
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Path, Type Type), object> records = new();

    /// <param name="root">The assets folder; made absolute.</param>
    public DataAssets(string root) => Root = Path.GetFullPath(root);

    /// <summary>The absolute assets folder this instance reads.</summary>
    public string Root { get; }

    /// <summary>The "assets" folder next to the running program.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// The current host's assets: its <see cref="DataAssets"/> service, set up on first use over
    /// <see cref="DefaultRoot"/>. Tests set their own with host.Services.Set(new DataAssets(folder)).
    /// </summary>
    public static DataAssets Current
    {
        get
        {
            var services = EngineHost.Current.Services;
            var assets = services.TryGet<DataAssets>();
            if (assets == null)
            {
                assets = new DataAssets(DefaultRoot);
                services.Set(assets);
            }
            return assets;
        }
    }

    /// <summary>The text of an asset, or null when no such file exists. Throws ArgumentException for a path leaving the folder.</summary>
    public string? LoadText(string path)
    {
        var key = AssetPath.Normalise(path);
        lock (gate)
        {
            if (texts.TryGetValue(key, out var cached)) return cached;
            foreach (var ext in Extensions)
            {
                var file = AssetPath.Resolve(Root, key, ext);
                if (!File.Exists(file)) continue;
                var text = File.ReadAllText(file);
                texts[key] = text;
                return text;
            }
            return null;
        }
    }

    /// <summary>
    /// An asset read as JSON into T, shared by reference on every later call; null when missing or
    /// when the file holds JSON null. Malformed JSON throws AssetDataException naming the asset and stops the host.
    /// </summary>
    public T? Load<T>(string path) where T : class
    {
        var key = AssetPath.Normalise(path);
        lock (gate)
        {
            if (records.TryGetValue((key, typeof(T)), out var cached)) return (T)cached;
            var text = LoadText(key);
            if (text == null) return null;
            T? value = Read(key, () =>
            {
                var read = JsonSerializer.Deserialize<T>(Json.Utf8(text), Strict);
                return AssetNulls.Find(read) is { } at ? throw new JsonException($"null at {at}, where a value must be") : read;
            }, typeof(T).Name);
            if (value != null) records[(key, typeof(T))] = value;
            return value;
        }
    }

    /// <summary>
    /// As <see cref="Load{T}"/> for an asset the game cannot start without: a missing file throws
    /// FileNotFoundException, and one holding JSON null is damaged data like any other wrong value.
    /// </summary>
    public T LoadRequired<T>(string path) where T : class =>
        Load<T>(path) ?? (LoadText(path) == null
            ? throw new FileNotFoundException("Missing data asset " + path + ".")
            : Read<T>(path, () => throw new JsonException("null, where the file's record must be"), typeof(T).Name));

    /// <summary>
    /// Runs a loader's own reading of an asset. A failure of the kinds malformed data causes becomes an
    /// <see cref="AssetDataException"/> naming the file; callers may catch it, but the game cannot go on with a
    /// damaged asset, so the current host is stopped with it as its fault.
    /// </summary>
    public T Read<T>(string path, Func<T> read, string? what = null)
    {
        try { return read(); }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException
                                      or FormatException or OverflowException or InvalidCastException or KeyNotFoundException)
        {
            var fault = new AssetDataException(FileName(AssetPath.Normalise(path)), $"not valid {what ?? typeof(T).Name} data: {e.Message}", e);
            if (EngineHost.HasCurrent) EngineHost.Current.Fail(fault);
            throw fault;
        }
    }

    // The engine's dialect, and a null where the record's type says there is always a value is an error.
    private static readonly JsonSerializerOptions Strict = new(Json.Options) { RespectNullableAnnotations = true };

    /// <summary>The options <see cref="Load{T}"/> reads with (shared, read-only once used).</summary>
    public static JsonSerializerOptions ReadOptions => Strict;

    private string FileName(string key)
    {
        foreach (var ext in Extensions)
            if (File.Exists(AssetPath.Resolve(Root, key, ext))) return key + ext;
        return key;
    }

    /// <summary>Whether an asset file exists for this path.</summary>
    public bool Exists(string path) => LoadText(path) != null;
}
