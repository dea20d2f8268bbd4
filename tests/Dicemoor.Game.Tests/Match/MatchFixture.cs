/*
 * Builds a playable match for the tests without a window. The constructor installs the headless
 * services, sets the static match settings, then registers and loads a scene that builds the board
 * and its manager. Tests then step Host, either directly or through the RunTo methods, and dispose
 * the fixture to release the host.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using V.PVP;

namespace Dicemoor.Game.Tests.Match;

/// <summary>A whole match scene on a headless host with stepped 50 ms frames and a seeded random source.</summary>
public sealed class MatchFixture : IDisposable
{
    public HeadlessHost Host { get; } = new() { FrameSeconds = 0.05f };
    public InGameMatchData Data { get; }
    public MatchManager Manager { get; private set; } = null!;
    public UIMatch Screen => GamePlaySingleton.Instance.UIMatch!;
    public LudoBoard Board => Manager.board!;

    public MatchFixture(int seats, GameType mode = GameType.Classic, bool autopilot = true, int seed = 3, Action? beforeBuild = null)
    {
        PlatformServices.InstallHeadless(Host, random: new SystemRandomSource(seed));
        Log.Hub.Sink = null;
        // Runs once the services exist but before the scene is built, so stored preferences set
        // here are in place for the build.
        beforeBuild?.Invoke();
        // Mode and seat count are static, so each fixture overwrites what an earlier one left.
        InGameMatchData.currentGameType = mode;
        InGameMatchData.MaxNumberOfPlayersPerMatch = seats;
        Data = MatchContent.MatchData();
        Data.PlayerSelectedColorID = 0;
        SeatColours.Apply(Data, RandomSource.Create(seed).Next);
        // Manager is null until this callback runs.
        Host.Scenes.Register("Match", _ =>
        {
            Manager = LudoMatchScene.Build(Data, MatchContent.Stakes());
            if (autopilot) new GameObject("Autopilot").AddComponent<HumanAutopilot>();
        });
        Host.Scenes.LoadSceneAsync("Match");
        Host.RunFrames(1);
    }

    /// <summary>Steps until the search has seated everybody and the match has started.</summary>
    public void RunToMatchStart() => Host.RunUntil(() => Screen.activePlayersUI.Count == InGameMatchData.MaxNumberOfPlayersPerMatch && PlayerPrefs.GetInt("TotalMatchesStarted") > 0, 400);

    /// <summary>
    /// At 0.05 s a frame the default limit is 10,000 simulated seconds.
    /// </summary>
    public void RunToMatchOver(int maxFrames = 200_000) => Host.RunUntil(() => Data.State == MatchmakingState.MatchOver, maxFrames);

    public void Dispose() => Host.Dispose();
}
