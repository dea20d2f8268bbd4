using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using V.PVP;

/// <summary>
/// Plays whole matches headless at full speed, every seat on its bot or the human's autopilot, with big
/// stepped frames and no real waiting; reports matches, turns, simulated and wall seconds.
/// </summary>
public sealed class MatchSimulator
{
    public readonly record struct Report(int Matches, int Finished, long Turns, double SimulatedSeconds, double WallSeconds);

    public int Seats { get; init; } = 4;
    public GameType Mode { get; init; } = GameType.Classic;
    /// <summary>Seconds of one stepped frame.</summary>
    public float FrameSeconds { get; init; } = 0.05f;
    /// <summary>Simulated seconds after which a match counts as unfinished.</summary>
    public double MatchCapSeconds { get; init; } = 3 * 3600;
    public int? Seed { get; init; }

    public Report Run(int matches)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        int finished = 0;
        long turns = 0;
        double simulated = 0;
        for (int i = 0; i < matches; i++)
        {
            var one = PlayOne(Seed.HasValue ? Seed.Value + i : null);
            if (one.finished) finished++;
            turns += one.turns;
            simulated += one.seconds;
        }
        return new Report(matches, finished, turns, simulated, wall.Elapsed.TotalSeconds);
    }

    private (bool finished, int turns, double seconds) PlayOne(int? seed)
    {
        var host = new HeadlessHost { FrameSeconds = FrameSeconds };
        IRandomSource? random = seed.HasValue ? new SystemRandomSource(seed.Value) : null;
        PlatformServices.InstallHeadless(host, random: random);
        bool logs = Log.Enabled;
        Log.Enabled = false;
        try
        {
            InGameMatchData.currentGameType = Mode;
            InGameMatchData.MaxNumberOfPlayersPerMatch = Seats;
            var data = MatchContent.MatchData();
            data.PlayerSelectedColorID = 0;
            LudoMatchScene.ColoursFromChoice(data);
            MatchManager? manager = null;
            host.Scenes.Register("Match", _ =>
            {
                manager = LudoMatchScene.Build(data, MatchContent.Stakes());
                new GameObject("Autopilot").AddComponent<HumanAutopilot>();
            });
            host.Scenes.LoadSceneAsync("Match");
            int maxFrames = (int)(MatchCapSeconds / FrameSeconds);
            int frames = 0;
            while (frames < maxFrames && data.State != MatchmakingState.MatchOver)
            {
                host.Step(FrameSeconds);
                frames++;
            }
            bool done = data.State == MatchmakingState.MatchOver;
            int turns = 0;
            for (int t = 0; t < 4; t++) turns += PlayerPrefs.GetInt("total_Turns_Count_Player_" + t, 0);
            return (done, turns, frames * (double)FrameSeconds);
        }
        finally
        {
            host.Dispose();
            Log.Enabled = logs;
        }
    }
}
