using Dicemoor.Engine.Assets;
using V.Core;

/// <summary>
/// Runs, on one worker from the game's start, the first JSON reads of the boot, the lobby and a match: the generated
/// metadata (<see cref="GameJson.Warm"/>), then the shipped data files read whole through their readers' own options
/// (the reflected metadata, its member accessors and the converters' generic code), and the sort of the weighted
/// picker the bots draw from. Those first reads on the main thread then find their code compiled instead of stopping
/// for it. Reads only the shipped files into throwaway copies and touches no game or host state; a file that fails
/// here is reported by the game's own read.
/// </summary>
public static class MatchWarmUp
{
    private static Task? running;

    /// <summary>The warm-up once started (benches wait for it as a player's time in the lobby would).</summary>
    public static Task? Running => Volatile.Read(ref running);

    /// <summary>How long the started warm-up took (zero until it is done).</summary>
    public static TimeSpan Took { get; private set; }

    /// <summary>Starts the warm-up once a process.</summary>
    public static void Start()
    {
        if (Volatile.Read(ref running) != null) return;
        var task = new Task(() =>
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            Run();
            Took = System.Diagnostics.Stopwatch.GetElapsedTime(start);
        });
        if (Interlocked.CompareExchange(ref running, task, null) == null) task.Start(TaskScheduler.Default);
    }

    /// <summary>The warm-up itself, on the calling thread; the number of reads that failed.</summary>
    public static int Run()
    {
        // The generated metadata first, as the game's own reads have it; one worker for both, since two at once
        // slow the main thread's first frames down.
        int failed = GameJson.Warm();

        var shipped = new DataAssets(DataAssets.DefaultRoot);
        Action<DataAssets>[] reads =
        [
            BoardContent.WarmReads, MatchContent.WarmReads, MatchUiContent.WarmReads, EmojiSystem.WarmRead,
            BOTConfiguration.WarmRead, BotProfileData.WarmRead, RollDiceUndoData.WarmRead,
        ];
        foreach (var read in reads)
        {
            try { read(shipped); }
            catch (Exception) { failed++; } // the match's own read reports a damaged file
        }
        // The files with generated metadata: made ahead (GameJson.Warm) only as far as their own types, read here
        // whole so that their members' metadata and the value converters are compiled too. The start-up scene's
        // own files GameJson.Warm has already read whole.
        var assets = DataAssets.ReadOptions;
        (string Path, Type Type, System.Text.Json.JsonSerializerOptions Options)[] generated =
        [
            ("meta/WorldMap", typeof(WorldMapData), assets), ("meta/Villages", typeof(VillageData), assets),
            (RewardSO.AssetPath, typeof(RewardSO), assets), (AdSettings.AssetPath, typeof(AdSettings), assets),
            (CosmeticsCatalogue.AssetPath, typeof(CosmeticsCatalogue), assets), (StorePackSO.AssetPath, typeof(StorePackSO), assets),
            (SoundDatabaseLoader.ClipsPath, typeof(SoundDatabaseLoader.ClipsFile), SoundDatabaseLoader.Options),
            (SoundDatabaseLoader.DatabasePath, typeof(SoundDatabaseLoader.DatabaseFile), SoundDatabaseLoader.Options),
            (SpinWheelData.AssetPath, typeof(SpinWheelData), SpinWheelData.assetOptions),
        ];
        foreach (var (path, type, options) in generated)
        {
            try
            {
                if (shipped.LoadText(path) is { } text) _ = System.Text.Json.JsonSerializer.Deserialize(text, type, options);
            }
            catch (Exception) { failed++; }
        }
        // The weighted picker's sort (the picker itself logs through the host, so only its sort runs here).
        _ = new List<KeyValuePair<int, int>> { new(1, 3), new(2, 1) }.OrderBy(p => p.Value).ToList();
        return failed;
    }
}
