using Dicemoor.Desktop;
using Dicemoor.Engine;

namespace Dicemoor.WindowBench;

/// <summary>
/// Watches a `--screen NAME` run (`--screen lobby` for the match): once the screen is open (any screen but the lobby
/// also through its opening animation, as its screenshot waits), for a match walks on with a player's taps (Play, Classic,
/// the seat count, PLAY), has the player's seat played by the autopilot the way the simulator plays it, and waits
/// until a second seat has had a turn (the player's seat may be given turns while the search is still on); then
/// lets warm-up frames pass, records the next frames and ends the run.
/// </summary>
public sealed class ScreenFrames(string screen, int seats, int warm, int frames, double seconds)
{
    /// <summary>Seconds between taps, and for the search panel to leave once the table is full.</summary>
    private const float TapSeconds = 0.4f, TableSeconds = 1f;

    private readonly FrameLog log = new(frames, seconds);
    private readonly string[] taps = ["PlayButton", "ClassicTab", seats == 2 ? "TwoPlayers" : "FourPlayers", "GamePlayButton"];
    private ScreenJump? jump;
    private int phase, counted, tap;
    private float since;
    private int firstSeat = -1;
    private bool tableFull;

    public bool Done { get; private set; }
    /// <summary>What the walk waits for, for a run that never gets there.</summary>
    public string Waiting { get; private set; } = "start-up";

    public void OnFrame(DesktopHost host, FrameTicks t)
    {
        since += host.Time.UnscaledDeltaTime;
        switch (phase)
        {
            case 0:
                host.TargetFps = 0;
                phase = 1;
                return;
            case 1:
                jump ??= EngineObject.FindObjectOfType<ScreenJump>();
                if (jump == null || jump.Waiting != null) return;
                Waiting = "the screen's opening";
                if (screen is not ("lobby" or "match") && jump.OpenSeconds < jump.ShowSeconds) return;
                phase = screen == "match" ? 2 : 4;
                since = 0;
                return;
            case 2:
                if (since < TapSeconds) return;
                if (tap < taps.Length) { if (Press(taps[tap])) { tap++; since = 0; } return; }
                Waiting = "the match";
                if (GamePlaySingleton.Instance.UIMatch?.inGameMatchData?.State != V.PVP.MatchmakingState.StartedMatch) return;
                new GameObject("Autopilot").AddComponent<HumanAutopilot>();
                V.Core.EventManager.AddListener<TileOrderMake>(OnTurn);
                phase = 3;
                return;
            case 3:
                Waiting = "a second seat's turn";
                if (!tableFull) { since = 0; return; }
                if (since < TableSeconds) return;
                V.Core.EventManager.RemoveListener<TileOrderMake>(OnTurn);
                phase = 4;
                return;
            case 4:
                Waiting = "";
                if (counted++ < warm) return;
                log.Begin();
                phase = 5;
                goto case 5;
            case 5:
                log.Add(t);
                if (!log.Full) return;
                ChildResult.Write([("what", screen), ("size", $"{host.Graphics.ScreenWidth}x{host.Graphics.ScreenHeight}"), ("msaa", host.Msaa),
                    ("seats", screen == "match" ? InGameMatchData.MaxNumberOfPlayersPerMatch : 0),
                    ("scenes", string.Join('+', host.Scenes.LoadedScenes.Select(s => s.Name))), .. log.Summary()]);
                Done = true;
                phase = 6;
                // Ends in the next step, so that a --screenshot shows the screen that was measured.
                new GameObject("EndRun").AddComponent<EndRun>();
                return;
        }
    }

    private void OnTurn(TileOrderMake e)
    {
        if (firstSeat < 0) firstSeat = e.QuadId;
        else if (e.QuadId != firstSeat) tableFull = true;
    }

    private sealed class EndRun : Component
    {
        protected override void Update() => EngineHost.Current.Quit();
    }

    private bool Press(string name)
    {
        Waiting = name;
        var button = EngineObject.FindObjectsOfType<Dicemoor.Engine.UI.Button>()
            .FirstOrDefault(b => b.GameObject.Name == name && b.Interactable && b.GameObject.ActiveInHierarchy);
        button?.OnClick.Invoke();
        return button != null;
    }
}
