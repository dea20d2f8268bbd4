using System.Text.Json;
using System.Text.Json.Serialization;
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using V.Core;

public partial class BOTConfiguration
{
    public const string AssetPath = "BotConfiguration";

    private sealed class Shared { public BOTConfiguration? Value; }

    private static readonly HostLocal<Shared> shared = new(() => new Shared());

    /// <summary>The shipped asset, read once per host.</summary>
    public static BOTConfiguration Default => shared.Value.Value ??=
        Dicemoor.Engine.Assets.DataAssets.Current.Read(AssetPath, () => FromJson(FrameworkResources.LoadText(AssetPath)));

    /// <summary>Reads the stored form from <paramref name="shipped"/> into a throwaway copy (see MatchWarmUp).</summary>
    internal static void WarmRead(Dicemoor.Engine.Assets.DataAssets shipped)
    {
        if (shipped.LoadText(AssetPath) is { } text) _ = JsonSerializer.Deserialize<Stored>(Json.Utf8(text), ReadOptions);
    }

    // Made once: options made per read build their type metadata again each time.
    private static readonly JsonSerializerOptions ReadOptions = new(BotsJson.Options) { Converters = { new JsonStringEnumConverter() } };

    /// <summary>Builds the asset from its stored form, naming rules by class; unknown rule names are errors and skipped.</summary>
    public static BOTConfiguration FromJson(string? json)
    {
        var result = new BOTConfiguration();
        if (string.IsNullOrWhiteSpace(json)) return result;
        var stored = JsonSerializer.Deserialize<Stored>(Json.Utf8(json), ReadOptions) ?? new Stored();
        result.BotVariations = Build(stored.BotVariations);
        result.RapidModeBotVariations = Build(stored.RapidModeBotVariations);
        result.PlayerAssistConfig = Build(stored.PlayerAssistConfig);
        result.classicAISelectionData = stored.classicAISelectionData ?? new AIVariationType();
        result.rapidAISelectionData = stored.rapidAISelectionData ?? new AIVariationType();
        return result;
    }

    private static List<BOTConfig> Build(List<StoredConfig>? rows)
    {
        var list = new List<BOTConfig>();
        if (rows == null) return list;
        foreach (var row in rows)
        {
            var config = new BOTConfig { DifficultyName = row.DifficultyName, AIPoolType = row.AIPoolType };
            foreach (string name in row.BotActions)
            {
                var rule = BotRules.Get(name);
                if (rule == null) Log.Error("Unknown bot rule : " + name);
                else config.BotActions.Add(rule);
            }
            list.Add(config);
        }
        return list;
    }

    private sealed class Stored
    {
        // Filled by the JSON reader; absent in the file, each stays empty.
        public List<StoredConfig>? BotVariations = null;
        public List<StoredConfig>? RapidModeBotVariations = null;
        public AIVariationType? classicAISelectionData = null;
        public AIVariationType? rapidAISelectionData = null;
        public List<StoredConfig>? PlayerAssistConfig = null;
    }

    private sealed class StoredConfig
    {
        public string DifficultyName = "";
        public AIPoolType AIPoolType = default;
        public List<string> BotActions = new();
    }
}
