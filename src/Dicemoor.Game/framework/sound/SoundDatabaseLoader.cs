using System.Text.Json;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Audio;

namespace V.Core;

/// <summary>
/// Builds the sound database from its design data: "sounds/sound_database" (entries) and
/// "sounds/clips" (clip recipes made by the synth). Clips are made once per host and shared.
/// </summary>
public static class SoundDatabaseLoader
{
    public const string DatabasePath = "sounds/sound_database";
    public const string ClipsPath = "sounds/clips";

    internal static readonly JsonSerializerOptions Options = new() { IncludeFields = true, PropertyNameCaseInsensitive = true, TypeInfoResolver = GameJson.Resolver };

    [Serializable]
    public class Entry
    {
        public string eventId = "";
        public string category = "";
        public string mixerGroup = "";
        public float volume = 1f;
        public int maxCount;
        public int priority = 128;
        public List<string> clips = new();
        /// <summary>Clips loaded on demand through the asset cache, by the clip's name; used instead of clips when not empty.</summary>
        public List<string> clipRefs = new();
    }

    [Serializable]
    public class DatabaseFile
    {
        public float masterVolume = 1f;
        public List<Entry> sounds = new();
    }

    [Serializable]
    public class ClipsFile
    {
        public List<ClipRecipe> clips = new();
    }

    private static string Text(string path) => Resources.LoadText(path) ?? throw new FileNotFoundException("Missing data asset " + path + ".");

    public static DatabaseFile ReadDatabase() => Read<DatabaseFile>(DatabasePath);

    public static ClipsFile ReadClips()
    {
        var file = Read<ClipsFile>(ClipsPath);
        DataAssets.Current.Read(ClipsPath, () => CheckWaves(file));
        return file;
    }

    // Waveform names are checked here, at start, rather than when a clip is first played.
    private static int CheckWaves(ClipsFile file) =>
        file.clips.SelectMany(c => c.layers ?? []).Select(l => Enum.Parse<Waveform>(l.wave, ignoreCase: true)).Count();

    private static T Read<T>(string path) where T : class =>
        DataAssets.Current.Read(path, () => Parse<T>(Text(path)));

    private static T Parse<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(Json.Utf8(text), Options) ?? throw new JsonException("the file holds null");

    private static Task<(ClipsFile Clips, DatabaseFile Database)?>? ahead;

    /// <summary>
    /// Parses the shipped clip recipes and sound table on a worker, once a process (the window starts it while
    /// it opens); the first <see cref="Load"/> over the shipped folder takes them instead of parsing on the main
    /// thread. Whatever fails here is left to that load, which reads the files itself and reports them. Returns the
    /// parse under way.
    /// </summary>
    public static Task ReadAhead()
    {
        if (ahead != null) return ahead;
        return ahead = Task.Run<(ClipsFile, DatabaseFile)?>(() =>
        {
            try
            {
                var shipped = new DataAssets(DataAssets.DefaultRoot);
                string? clips = shipped.LoadText(ClipsPath), database = shipped.LoadText(DatabasePath);
                if (clips == null || database == null) return null;
                var file = Parse<ClipsFile>(clips);
                CheckWaves(file);
                return (file, Parse<DatabaseFile>(database));
            }
            catch (Exception) { return null; } // the load's own read reports it
        });
    }

    // The files parsed ahead, when this host reads the shipped folder; each is handed out once.
    private static (ClipsFile Clips, DatabaseFile Database)? TakeAhead()
    {
        var task = Interlocked.Exchange(ref ahead, null);
        if (task == null || DataAssets.Current.Root != new DataAssets(DataAssets.DefaultRoot).Root) return null;
        return task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// The database of the shipped data, its clips routed to the mixer's groups. Synthesis is left out of
    /// start-up: with a device that plays, a background task makes every clip; a clip asked for before that
    /// is made on first play. Every clip is also the host's asset of its name, so the sounds that name
    /// clips by reference load them through the asset cache when first played.
    /// </summary>
    public static SoundDatabase Load(AudioMixer mixer, bool warmUp = false)
    {
        var made = new Dictionary<string, AudioClip>();
        var assets = AssetSystem.Current;
        var read = TakeAhead();
        foreach (var recipe in (read?.Clips ?? ReadClips()).clips)
        {
            var clip = recipe.BuildLazy();
            made[recipe.name] = clip;
            assets.Register(recipe.name, () => clip);
        }
        var file = read?.Database ?? ReadDatabase();
        if (warmUp)
        {
            var clips = made.Values.ToArray();
            Task.Run(() => { foreach (var clip in clips) clip.Make(); });
        }
        return Build(file, made, mixer);
    }

    public static SoundDatabase Build(DatabaseFile file, IReadOnlyDictionary<string, AudioClip> clips, AudioMixer? mixer)
    {
        var db = new SoundDatabase();
        db.Init();
        db.SetMasterVolume(file.masterVolume);
        foreach (var e in file.sounds)
        {
            var list = new List<AudioClip>();
            foreach (var name in e.clips)
                list.Add(clips.TryGetValue(name, out var c) ? c : throw new KeyNotFoundException("Sound " + e.eventId + " names a missing clip " + name + "."));
            var refs = new List<AssetReference>();
            foreach (var name in e.clipRefs ?? [])
                refs.Add(clips.ContainsKey(name) ? new AssetReference(name) : throw new KeyNotFoundException("Sound " + e.eventId + " names a missing clip " + name + "."));
            db.AddNewSound(new Sound(e.eventId, e.category, e.volume, list, e.maxCount, e.priority)
            {
                mixerGroup = mixer?.FindGroup(e.mixerGroup),
                clipRefs = refs,
            });
        }
        return db;
    }
}
