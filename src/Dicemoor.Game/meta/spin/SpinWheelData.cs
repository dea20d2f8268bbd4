using System.Text.Json;
using System.Text.Json.Serialization;
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Platform;

/// <summary>
/// The spin wheel's design data (rows, reel orders, bet steps, energy settings) and the outcome bag in
/// memory. The first bag a player gets is built from the rigged rows in row order; every later one from
/// the normal rows, shuffled. The bag lives in "Saved.txt" in the data folder.
/// </summary>
[Serializable]
public partial class SpinWheelData
{
    public const string AssetPath = "meta/SpinWheel";
    public const string RiggedKey = "RiggedSpinWheelResult";
    public const string IndexKey = "currentSpinIndex";

    public List<SpinWheelOutcomeConfig> spinWheelResultConfig = new();
    public List<SpinWheelOutcomeConfig> spinWheelRiggedResultConfig = new();
    public List<WheelDefaultConfig> wheelConfiguration = new();
    public List<int> betMultiplierValues = new() { 1 };
    public List<int> cityWiseMaxBetAllowed = new();
    public int MaxSpins = 50;
    public int DefaultSpins = 25;
    /// <summary>Seconds of one refill period.</summary>
    public int TimeToReFillSpins = 600;
    public int SpinsToRefill = 5;
    /// <summary>Seconds the reward effects run before most rewards are shown (the payout's D).</summary>
    public float delayforRewardGratification = 0.2f;

    [JsonIgnore] public SpinOutcomeData spinWheelOutcome = new();
    [JsonIgnore]
    public readonly List<WheelItemType> groupAItemsList =
        [WheelItemType.Attack, WheelItemType.Raid, WheelItemType.Shield, WheelItemType.Spins];
    [JsonIgnore] public readonly string fileName = "/Saved.txt";

    internal static readonly JsonSerializerOptions assetOptions = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = V.Core.GameJson.Resolver,
    };

    /// <summary>The design data from assets/meta/SpinWheel.json; the defaults above when missing or unreadable.</summary>
    public static SpinWheelData Load()
    {
        string? text = Resources.LoadText(AssetPath);
        if (text == null) return new SpinWheelData();
        try { return JsonSerializer.Deserialize<SpinWheelData>(Json.Utf8(text), assetOptions) ?? new SpinWheelData(); }
        catch (JsonException e)
        {
            Log.Error("== SPIN == spin data unreadable: " + e.Message);
            return new SpinWheelData();
        }
    }

    /// <summary>The rigged rows until the first bag has been built, the normal rows after.</summary>
    public List<SpinWheelOutcomeConfig> spinWheelOutcomes =>
        PlayerPrefs.GetInt(RiggedKey, 0) == 0 ? spinWheelRiggedResultConfig : spinWheelResultConfig;

    /// <summary>Position of the next outcome in the bag (stored).</summary>
    public int currentSpinIndex
    {
        get => PlayerPrefs.GetInt(IndexKey, 0);
        set => PlayerPrefs.SetInt(IndexKey, value);
    }

    /// <summary>Entry <paramref name="index"/> of the reel orders, the first past the end.</summary>
    public WheelDefaultConfig GetWheelConfig(int index)
    {
        if (wheelConfiguration.Count == 0) return new WheelDefaultConfig();
        return index >= 0 && index < wheelConfiguration.Count ? wheelConfiguration[index] : wheelConfiguration[0];
    }

    /// <summary>A uniform entry of the list; Attack (with a log line) for an empty list.</summary>
    public WheelItemType GetRandomFromList(List<WheelItemType> list)
    {
        if (list.Count == 0)
        {
            Log.Info("== SPIN == GetRandomFromList IS EMPTY");
            return WheelItemType.Attack;
        }
        return list[RandomSource.Range(0, list.Count)];
    }

    /// <summary>A uniform entry of the list that is not in <paramref name="avoid"/>.</summary>
    public WheelItemType GetRandomFromList(List<WheelItemType> list, List<WheelItemType> avoid)
    {
        var candidates = new List<WheelItemType>(list.Count);
        foreach (var item in list) if (!avoid.Contains(item)) candidates.Add(item);
        return GetRandomFromList(candidates);
    }
}
