using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Platform;
using V.Core;
using VelaX;

namespace Dicemoor.Game.Tests.Framework;

/// <summary>
/// The generated JSON metadata reads every shipped file and stored record it serves to the same values as
/// reflection does, under the reader's own options, and writes them back to the same text.
/// </summary>
public sealed class GeneratedJsonTests
{
    // The data assets' reading: the engine's dialect, and a null where the type says there is a value is an error.
    private static readonly JsonSerializerOptions Assets = new(Json.Options) { RespectNullableAnnotations = true };

    public static TheoryData<string, Type, string> ShippedFiles => new()
    {
        { "startup/scenes", typeof(ScenesLink.File), "assets" },
        { "startup/consent", typeof(ConsentSettings), "assets" },
        { "startup/analytics", typeof(AnalyticsSettings), "assets" },
        { "meta/FTUESteps", typeof(FTUESteps), "assets" },
        { "meta/GameConfigData", typeof(GameConfigData), "assets" },
        { "meta/WorldMap", typeof(WorldMapData), "assets" },
        { "meta/Villages", typeof(VillageData), "assets" },
        { "services/notifications", typeof(NotificationSettings), "assets" },
        { "services/geo", typeof(GeoSettings), "assets" },
        { "services/reward_ladder", typeof(RewardSO), "assets" },
        { "services/ads", typeof(AdSettings), "assets" },
        { "economy/Cosmetics", typeof(CosmeticsCatalogue), "assets" },
        { "economy/StorePacks", typeof(StorePackSO), "assets" },
        { VelaXSetting.assetsPath, typeof(VelaXSetting), "assets" },
        { VelaAnalyticsSetting.assetsPath, typeof(VelaAnalyticsSetting), "assets" },
        { SoundDatabaseLoader.ClipsPath, typeof(SoundDatabaseLoader.ClipsFile), "sound" },
        { SoundDatabaseLoader.DatabasePath, typeof(SoundDatabaseLoader.DatabaseFile), "sound" },
        { "match_ui/WageringSystem", typeof(WageringSystem), "match_ui" },
        { SpinWheelData.AssetPath, typeof(SpinWheelData), "spin" },
    };

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void A_shipped_file_reads_and_writes_as_by_reflection(string asset, Type type, string reader)
    {
        string text = File.ReadAllText(Path.Combine(DataAssets.DefaultRoot, asset + ".json"));
        SameAsReflection(text, type, reader switch
        {
            "sound" => SoundDatabaseLoader.Options,
            "match_ui" => MatchUiContent.options,
            "spin" => SpinWheelData.assetOptions,
            _ => Assets,
        });
    }

    [Fact]
    public void Stored_records_read_and_write_as_by_reflection()
    {
        var time = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        var attacks = new List<AttackRaidBotDetail>
        {
            new(BuildYourVillage.VillageAction.Attack, 3, true, time),
            new(BuildYourVillage.VillageAction.Raid, 0, false, time),
        };
        var notices = new List<OfflineNotification>
        {
            new(BuildYourVillage.VillageAction.Raid, 90) { scheduledTime = new DateTimeOffset(time) },
        };
        var bag = new SpinOutcomeData();
        bag.spinWheelOutcomeList.Add(new SpinOutcome { wheelOutcome = [WheelItemType.Attack, WheelItemType.Spins, WheelItemType.Raid] });
        var reflection = Reflected(Json.Options);
        foreach (var (value, type) in new (object, Type)[] { (attacks, attacks.GetType()), (notices, notices.GetType()), (bag, bag.GetType()) })
            SameAsReflection(JsonSerializer.Serialize(value, type, reflection), type, Json.Options);
    }

    [Fact]
    public void Warming_up_leaves_each_reader_on_the_generated_metadata()
    {
        // As the window start does: on a thread of its own, with no engine host on it.
        Exception? fault = null;
        int failed = -1;
        var worker = new Thread(() => { try { failed = GameJson.Warm(); } catch (Exception e) { fault = e; } });
        worker.Start();
        worker.Join();
        Assert.Null(fault);
        Assert.Equal(0, failed); // every start-up file it reads whole was found where the game reads it
        // Copies: a type an earlier test read before the install stays on reflection in the shared options.
        foreach (var (options, type) in new (JsonSerializerOptions, Type)[]
                 {
                     (Json.Options, typeof(SpinOutcomeData)), (DataAssets.ReadOptions, typeof(FTUESteps)),
                     (SoundDatabaseLoader.Options, typeof(SoundDatabaseLoader.ClipsFile)), (SpinWheelData.assetOptions, typeof(SpinWheelData)),
                 })
            Assert.Same(GameJson.Generated, new JsonSerializerOptions(options).GetTypeInfo(type).OriginatingResolver);
    }

    private static JsonSerializerOptions Reflected(JsonSerializerOptions options) =>
        new(options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    private static void SameAsReflection(string text, Type type, JsonSerializerOptions options)
    {
        using var fw = new FrameworkHost(); // some records write properties that read the running game
        var reflected = Reflected(options);
        // Only the generated metadata: a type it does not list fails here rather than falling back.
        var generated = new JsonSerializerOptions(options) { TypeInfoResolver = GameJson.Generated };
        object? byReflection = JsonSerializer.Deserialize(text, type, reflected);
        object? byGenerated = JsonSerializer.Deserialize(text, type, generated);
        Assert.NotNull(byGenerated);
        string expected = JsonSerializer.Serialize(byReflection, type, reflected);
        Assert.Equal(expected, JsonSerializer.Serialize(byGenerated, type, reflected));
        Assert.Equal(expected, JsonSerializer.Serialize(byGenerated, type, generated));
    }
}
