using Dicemoor.Engine.Assets;
using V.Core;

/// <summary>
/// Runs, on one worker from the game's start, the first JSON reads of the boot, the lobby and a match: the generated
/// metadata (<see cref="GameJson.Warm"/>), then the shipped data files read whole through their readers' own options
/// (the reflected metadata, its member accessors and the converters' generic code), and the sort of the weighted
/// picker the bots draw from. Those first reads on the main thread then find their code compiled instead of stopping
/// for it. In a player's process (the window) there follows, once the player opens the match set-up, the first two
/// minutes of a 4-seat match on a headless host of its own, its looks played frame by frame: the match's types,
/// generic instantiations and precompiled methods are loaded there, so the player's first match does not stop for
/// them frame by frame. It waits for the set-up so that its few megabytes (garbage the match's own load point frees,
/// and the match's code) are spent only on the way to a match, not at start-up or on the lobby's other screens. Reads
/// only the shipped files into throwaway copies and touches no game or host state; a file that fails here is reported
/// by the game's own read.
/// </summary>
public static class MatchWarmUp
{
    private static Task? running;
    private static Task? match;
    private static bool wantsMatch;

    /// <summary>
    /// Simulated seconds of the warm-up match, in frames of <see cref="MatchFrameSeconds"/>: past the search, the
    /// board's and the seats' build and enough turns for captures and their rewards (about 0.1 s of one core and
    /// 3.5 MB of garbage, most of it the match's build).
    /// </summary>
    public const double MatchSeconds = 120;
    public const float MatchFrameSeconds = 0.05f;

    /// <summary>The warm-up once started, with its match once that is started (benches wait for it as a player's time on the set-up would).</summary>
    public static Task? Running => Volatile.Read(ref match) ?? Volatile.Read(ref running);

    /// <summary>How long the started warm-up took (zero until it is done).</summary>
    public static TimeSpan Took { get; private set; }

    /// <summary>
    /// Starts the warm-up once a process; with <paramref name="withMatch"/> (a player's process) the warm-up match
    /// follows once <see cref="SetUpShown"/> is called.
    /// </summary>
    public static void Start(bool withMatch = false)
    {
        if (withMatch) Volatile.Write(ref wantsMatch, true);
        if (Volatile.Read(ref running) != null) return;
        var task = new Task(() =>
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            Run();
            Took = System.Diagnostics.Stopwatch.GetElapsedTime(start);
        });
        if (Interlocked.CompareExchange(ref running, task, null) == null) task.Start(TaskScheduler.Default);
    }

    /// <summary>The match set-up is shown: the warm-up match starts after the reads, once a process.</summary>
    public static void SetUpShown()
    {
        if (!Volatile.Read(ref wantsMatch) || Volatile.Read(ref running) is not { } reads || Volatile.Read(ref match) != null) return;
        var played = new Task(() =>
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            PlayMatch();
            MatchTook = System.Diagnostics.Stopwatch.GetElapsedTime(start);
        });
        // As Start: the first call's task is the one that runs, once the reads are done.
        if (Interlocked.CompareExchange(ref match, played, null) == null)
            reads.ContinueWith(_ => played.Start(TaskScheduler.Default), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>How long the warm-up match took (zero until it is done).</summary>
    public static TimeSpan MatchTook { get; private set; }

    /// <summary>The warm-up match, on the calling thread; false if it failed (the player's match reports why).</summary>
    public static bool PlayMatch()
    {
        try
        {
            new MatchSimulator
            {
                Seats = 4,
                Mode = GameType.Classic,
                FrameSeconds = MatchFrameSeconds,
                MatchCapSeconds = MatchSeconds,
                SkipIdleFrames = false,
                Unseen = false,
                Workers = 1,
                Seed = 1,
            }.Run(1);
            return true;
        }
        catch (Exception) { return false; }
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
                if (shipped.LoadText(path) is { } text) _ = System.Text.Json.JsonSerializer.Deserialize(Json.Utf8(text), type, options);
            }
            catch (Exception) { failed++; }
        }
        // The weighted picker's sort (the picker itself logs through the host, so only its sort runs here).
        _ = new List<KeyValuePair<int, int>> { new(1, 3), new(2, 1) }.OrderBy(p => p.Value).ToList();
        return failed;
    }
}
