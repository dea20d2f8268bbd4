using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Dicemoor.Engine.Assets;
using V.Core;
using VelaX;

namespace V.Core;

/// <summary>
/// Generated JSON metadata for the data files and stored records read on the way to the lobby and into a match,
/// so start-up does not reflect over their types. Made with IncludeFields like every reader of these types: the
/// same members are read and written as by reflection. Each reader keeps its own options (names, enums,
/// comments) and puts this ahead of reflection, which still serves any type not listed here (the match record,
/// whose profiles keep protected members only reflection reads, stays there).
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
// Read through the data assets and the engine's dialect.
[JsonSerializable(typeof(ScenesLink.File))]
[JsonSerializable(typeof(ConsentSettings))]
[JsonSerializable(typeof(FTUESteps))]
[JsonSerializable(typeof(NotificationSettings))]
[JsonSerializable(typeof(GeoSettings))]
[JsonSerializable(typeof(AnalyticsSettings))]
[JsonSerializable(typeof(VelaXSetting))]
[JsonSerializable(typeof(VelaAnalyticsSetting))]
[JsonSerializable(typeof(GameConfigData))]
[JsonSerializable(typeof(WorldMapData))]
[JsonSerializable(typeof(VillageData))]
[JsonSerializable(typeof(CosmeticsCatalogue))]
[JsonSerializable(typeof(StorePackSO))]
[JsonSerializable(typeof(RewardSO))]
[JsonSerializable(typeof(AdSettings))]
// Stored records.
[JsonSerializable(typeof(SpinOutcomeData))]
[JsonSerializable(typeof(List<AttackRaidBotDetail>))]
[JsonSerializable(typeof(List<OfflineNotification>))]
// Read with their readers' own options.
[JsonSerializable(typeof(SoundDatabaseLoader.ClipsFile))]
[JsonSerializable(typeof(SoundDatabaseLoader.DatabaseFile))]
[JsonSerializable(typeof(WageringSystem))]
// Two nested types of one name each need names of their own in the context.
[JsonSerializable(typeof(SoundDatabaseLoader.Entry), TypeInfoPropertyName = "SoundEntry")]
[JsonSerializable(typeof(List<SoundDatabaseLoader.Entry>), TypeInfoPropertyName = "SoundEntryList")]
[JsonSerializable(typeof(CosmeticsCatalogue.Entry), TypeInfoPropertyName = "CosmeticsEntry")]
[JsonSerializable(typeof(List<CosmeticsCatalogue.Entry>), TypeInfoPropertyName = "CosmeticsEntryList")]
[JsonSerializable(typeof(VelaXSetting.Environment), TypeInfoPropertyName = "VelaXEnvironment")]
[JsonSerializable(typeof(VelaAnalyticsSetting.Environment), TypeInfoPropertyName = "VelaAnalyticsEnvironment")]
[JsonSerializable(typeof(SpinWheelData))]
internal sealed partial class GameJsonContext : JsonSerializerContext;

/// <summary>Where the game's readers get <see cref="GameJsonContext"/>.</summary>
public static class GameJson
{
    /// <summary>The generated metadata, then reflection: the resolver for a reader's own options.</summary>
    public static IJsonTypeInfoResolver Resolver { get; } = JsonTypeInfoResolver.Combine(GameJsonContext.Default, new DefaultJsonTypeInfoResolver());

    /// <summary>Only the generated metadata (tests check that a type is really listed).</summary>
    internal static IJsonTypeInfoResolver Generated => GameJsonContext.Default;

    /// <summary>Puts the generated metadata ahead of reflection in the engine's dialect (data assets, stored records).</summary>
    public static void Install() => Json.AddGenerated(GameJsonContext.Default);

    /// <summary>
    /// Makes the read metadata of the records read on the way to the lobby, each in its reader's options, so their
    /// first read finds it made. Touches no game state: safe on a worker while the window opens. The match record
    /// is still reflected over, which is most of its first read. Then reads the start-up scene's own files whole;
    /// the number of those that could not be read (the game's own read reports them).
    /// </summary>
    public static int Warm()
    {
        Install();
        (JsonSerializerOptions Options, Type[] Types)[] readers =
        [
            (DataAssets.ReadOptions, [typeof(ScenesLink.File), typeof(ConsentSettings), typeof(FTUESteps), typeof(NotificationSettings),
                typeof(GameConfigData), typeof(GeoSettings), typeof(VelaXSetting), typeof(AnalyticsSettings), typeof(VelaAnalyticsSetting),
                typeof(CosmeticsCatalogue), typeof(StorePackSO), typeof(WorldMapData), typeof(VillageData), typeof(RewardSO), typeof(AdSettings)]),
            (Json.Options, [typeof(VelaXSetting), typeof(SpinOutcomeData), typeof(List<AttackRaidBotDetail>), typeof(List<OfflineNotification>)]),
            (SoundDatabaseLoader.Options, [typeof(SoundDatabaseLoader.ClipsFile), typeof(SoundDatabaseLoader.DatabaseFile)]),
            (MatchUiContent.options, [typeof(WageringSystem)]),
            (BoardContent.options, [typeof(InGameMatchData)]),
            (SpinWheelData.assetOptions, [typeof(SpinWheelData)]),
        ];
        foreach (var (options, types) in readers)
            foreach (var type in types)
            {
                try { options.GetTypeInfo(type); }
                catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException) { } // the real read reports it
            }
        // The files the start-up scene's first two frames read, read whole the way they are (member converters and
        // the null check's reflection included) before those frames come: made on the main thread there, they
        // are most of those frames.
        var shipped = new DataAssets(DataAssets.DefaultRoot);
        return WarmLoad<ConsentSettings>(shipped, ConsentSettings.AssetPath) + WarmLoad<ScenesLink.File>(shipped, ScenesLink.AssetPath)
            + WarmLoad<FTUESteps>(shipped, "meta/FTUESteps") + WarmLoad<GeoSettings>(shipped, GeoSettings.AssetPath)
            + WarmLoad<VelaXSetting>(shipped, VelaXSetting.assetsPath) + WarmLoad<AnalyticsSettings>(shipped, AnalyticsSettings.AssetPath)
            + WarmLoad<VelaAnalyticsSetting>(shipped, VelaAnalyticsSetting.assetsPath)
            + WarmLoad<NotificationSettings>(shipped, NotificationSettings.AssetPath) + WarmLoad<GameConfigData>(shipped, "meta/GameConfigData");
    }

    // 1 when the file is missing or could not be read.
    private static int WarmLoad<T>(DataAssets shipped, string path) where T : class
    {
        try { return shipped.Load<T>(path) == null ? 1 : 0; }
        catch (Exception) { return 1; } // the game's own read reports a damaged file
    }
}
