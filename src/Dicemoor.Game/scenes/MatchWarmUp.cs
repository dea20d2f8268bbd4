using Dicemoor.Engine.Assets;
using V.Core;

/// <summary>
/// Runs, on a worker from the game's start, the first reads the lobby and a match make: the match's data files through their readers'
/// own options (the reflected JSON metadata, its member accessors and the converters' generic code), and the
/// sort of the weighted picker the bots draw from. A match's first frames then find that code compiled instead of stopping
/// for it. Reads only the shipped files into throwaway copies and touches no game or host state; a file that
/// fails here is reported by the match's own read.
/// </summary>
public static class MatchWarmUp
{
    private static Task? running;

    /// <summary>The warm-up once started (benches wait for it as a player's time in the lobby would).</summary>
    public static Task? Running => Volatile.Read(ref running);

    /// <summary>Starts the warm-up once a process.</summary>
    public static void Start()
    {
        if (Volatile.Read(ref running) != null) return;
        var task = new Task(() => Run());
        if (Interlocked.CompareExchange(ref running, task, null) == null) task.Start(TaskScheduler.Default);
    }

    /// <summary>The warm-up itself, on the calling thread; the number of reads that failed.</summary>
    public static int Run()
    {
        int failed = 0;
        GameJson.Install(); // the generated metadata first, as the game's own reads have it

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
        // The weighted picker's sort (the picker itself logs through the host, so only its sort runs here).
        _ = new List<KeyValuePair<int, int>> { new(1, 3), new(2, 1) }.OrderBy(p => p.Value).ToList();
        return failed;
    }
}
