using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using V.PVP;

/// <summary>
/// Plays whole matches headless at full speed, every seat on its bot or the human's autopilot, with big
/// stepped frames and no real waiting; reports matches, turns, simulated and wall seconds and how often
/// each seat finished in each place. Match i draws everything from seed FirstSeed + i, so one match replays
/// from its seed alone.
/// </summary>
public sealed partial class MatchSimulator
{
    public int Seats { get; init; } = 4;
    public GameType Mode { get; init; } = GameType.Classic;
    /// <summary>Seconds of one stepped frame.</summary>
    public float FrameSeconds { get; init; } = 0.05f;
    /// <summary>Simulated seconds after which a match counts as unfinished.</summary>
    public double MatchCapSeconds { get; init; } = 3 * 3600;
    /// <summary>Step straight over frames in which nothing is due (the match plays the same either way).</summary>
    public bool SkipIdleFrames { get; init; } = true;
    /// <summary>Skip work that only changes looks (nothing is drawn; the match plays the same either way).</summary>
    public bool Unseen { get; init; } = true;
    /// <summary>Seed of the first match; null picks a new one each run.</summary>
    public int? Seed { get; init; }

    /// <summary>Threads playing matches at once, each match on a host of its own; 1 plays them all on the calling thread.</summary>
    public int Workers { get; init; } = DefaultWorkers;

    /// <summary>
    /// The data assets every match of a run reads (default: the program's assets folder). One read of each
    /// asset serves all matches and workers: the hosts share what they read and never change it.
    /// </summary>
    public DataAssets? Assets { get; init; }

    private DataAssets? assets;

    public Report Run(int matches)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        assets ??= Assets ?? new DataAssets(DataAssets.DefaultRoot);
        int first = Seed ?? new RandomFactory(SystemClock.Instance).ClockSeed();
        var tally = new Tally();
        int workers = Math.Min(Workers, matches);
        if (workers <= 1)
            for (int i = 0; i < matches; i++) tally.Add(PlayOne(unchecked(first + i)));
        else
            foreach (var one in PlayOnWorkers(matches, first, workers)) tally.Add(one);
        return tally.ToReport(matches, first, wall.Elapsed.TotalSeconds);
    }

    private Outcome PlayOne(int seed)
    {
        var host = new HeadlessHost { FrameSeconds = FrameSeconds, Unseen = Unseen };
        PlatformServices.InstallHeadless(host, random: new SeededRandom(seed));
        host.Services.Set(assets!);
        SeatDifficulty.Set(SeatLists);
        bool logs = Log.Enabled;
        Log.Enabled = false;
        try
        {
            InGameMatchData.currentGameType = Mode;
            InGameMatchData.MaxNumberOfPlayersPerMatch = Seats;
            SeatDifficulty.CheckNames(BOTConfiguration.Default);
            var data = MatchContent.MatchData();
            data.PlayerSelectedColorID = 0;
            // Colours from a stream of their own: the seed's dice and bot draws stay as they were.
            SeatColours.Apply(data, RandomSource.Create(seed).Next);
            host.Scenes.Register("Match", _ =>
            {
                LudoMatchScene.Build(data, MatchContent.Stakes());
                new GameObject("Autopilot").AddComponent<HumanAutopilot>();
            });
            host.Scenes.LoadSceneAsync("Match");
            int maxFrames = (int)(MatchCapSeconds / FrameSeconds);
            int frames = 0, steps = 0;
            while (frames < maxFrames && data.State != MatchmakingState.MatchOver)
            {
                if (SkipIdleFrames) frames += host.StepToNextDue(maxFrames - frames);
                else { host.Step(FrameSeconds); frames++; }
                steps++;
                // A damaged asset stops the game, so it stops the run too rather than leave a match stalled.
                if (host.Fault is { } fault) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(fault);
            }
            bool done = data.State == MatchmakingState.MatchOver;
            int turns = 0;
            for (int t = 0; t < 4; t++) turns += PlayerPrefs.GetInt("total_Turns_Count_Player_" + t, 0);
            return new Outcome(done, turns, frames * (double)FrameSeconds, done ? FinishingOrder() : [], steps);
        }
        finally
        {
            host.Dispose();
            Log.Enabled = logs;
        }
    }

    /// <summary>Seats from first to last place, as the result screen ranks them.</summary>
    private static int[] FinishingOrder() =>
        WinnerSystem.Instance.WinRanks?.Sorted().Select(u => u.PlayerIndex).ToArray() ?? [];
}
