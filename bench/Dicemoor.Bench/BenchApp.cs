using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;
using V.Dicemoor;
using V.PVP;

namespace Dicemoor.Bench;

/// <summary>The real game on a headless host, as the window runs it, with a recorder in place of the window.</summary>
public sealed class BenchApp : IDisposable
{
    private readonly WorldRenderer world = new();
    private readonly UiRenderer ui = new();

    public HeadlessHost Host { get; } = new();
    public RecordingGraphics Graphics { get; } = new() { RecordTexts = false };
    public string Folder { get; } = Directory.CreateTempSubdirectory("dicemoor-bench-").FullName;
    public ISettingsStore Settings { get; }

    /// <summary>Boots to the lobby as a returning player (tutorial done, consent given).</summary>
    public BenchApp(bool sqlite = false)
    {
        var folder = new DataFolder(Folder);
        folder.EnsureCreated();
        AudioSystem.Install(Host, new NullAudioDevice());
        Settings = sqlite ? new TimedStore(SqliteSettingsStore.OpenIn(folder)) : new MemorySettingsStore();
        Settings.SetInt(FTUEManager.CheckpointKey, 7);
        Settings.SetInt(GdprPanel.ConsentKey, 1);
        PlatformServices.Install(Host, folder, Settings, SystemClock.Instance, new StubReachability(), new RecordingUrlOpener());
        // As the window does: the match warm-up plays once the match set-up is shown.
        MatchWarmUp.Start(withMatch: true);
        GameBootstrap.Configure(Host);
        bool mark = Environment.GetEnvironmentVariable("DICEMOOR_BENCH_MARK") != null;
        for (int i = 0; i < 4000 && EngineObject.FindObjectOfType<GameManager>()?.FinishedLoadingScenes != true; i++)
        {
            // Frame marks for the runtime's list of compiled methods (DOTNET_JitStdOutFile with DOTNET_JitDisasmSummary=1).
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            Host.Step(Host.FrameSeconds);
            if (mark) Console.WriteLine($"== boot frame {i} took {System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds:F1} ms");
        }
    }

    /// <summary>Starts a quick 4-seat Classic match and steps until every seat is taken.</summary>
    public void EnterMatch()
    {
        InGameMatchData.MaxNumberOfPlayersPerMatch = 4;
        InGameMatchData.currentGameType = GameType.Classic;
        EventManager.Raise(new QuickGame_Event());
        for (int i = 0; i < 4000 && GamePlaySingleton.Instance.UIMatch?.inGameMatchData?.State != MatchmakingState.StartedMatch; i++) Host.Step(Host.FrameSeconds);
    }

    public InGameMatchData? Match => GamePlaySingleton.Instance.UIMatch?.inGameMatchData;

    public bool InMatch => Match?.State == MatchmakingState.StartedMatch;

    public void Step() => Host.Step(Host.FrameSeconds);

    public void Draw()
    {
        Graphics.Reset();
        world.Draw(Host, Graphics);
        ui.Draw(Host, Graphics);
    }

    public void Dispose()
    {
        Host.Dispose();
        (Settings as IDisposable)?.Dispose();
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
