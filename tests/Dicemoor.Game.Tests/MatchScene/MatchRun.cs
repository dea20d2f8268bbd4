using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;
using V.PVP;

namespace Dicemoor.Game.Tests.MatchScene;

/// <summary>
/// The game from its entry point to a running match, reached by the player's taps (home Play, seat
/// tab, set-up Play), with stepped 50 ms frames. Everything the test touches is what the scenes built.
/// </summary>
public sealed class MatchRun : IDisposable
{
    public StartupDevice Device { get; } = new();
    public StartupRun Run { get; private set; } = null!;

    private readonly bool developer;

    public MatchRun(int matchesStarted = 7, int gems = 500, bool developer = false)
    {
        this.developer = developer;
        Device.Settings.SetInt(FTUEManager.CheckpointKey, 6);
        Device.Settings.SetInt(MatchManager.TotalMatchesStartedKey, matchesStarted);
        Device.Settings.SetInt("WalletGems", gems);
        Launch();
    }

    public void Launch()
    {
        Run = Device.Launch(developer: developer);
        Run.Host.FrameSeconds = 0.05f;
        Run.RunUntilStarted();
    }

    public InGameMatchData? Match => GamePlaySingleton.Instance.UIMatch?.inGameMatchData;
    public UIMatch Screen => GamePlaySingleton.Instance.UIMatch!;
    public PlayerUI Human => Screen.playersUI[0]!;
    public UndoController ReRoll => Human.undocontroller!;
    public LudoBoard Board => GamePlaySingleton.Instance.Ludoboard!;

    public static T? Alive<T>() where T : Component => EngineObject.FindObjectOfType<T>();

    public void Tap(GameObject target)
    {
        Run.Input.Tap(target.GetComponent<RectTransform>()!.ScreenCenter);
        Run.Host.RunFrames(3);
    }

    public void TapWorld(Vector3 at)
    {
        Run.Input.Tap(Camera.Main.WorldToScreen(new Vector2(at.X, at.Y)));
        Run.Host.RunFrames(3);
    }

    /// <summary>Home, the seat tab, Play: the way a player starts a match.</summary>
    public void StartMatch(int seats)
    {
        Tap(Alive<HomeScreen>()!.GameObject.Find("HomePage/PlayButton")!);
        var setup = Alive<MatchSelectionScreenHandler>()!;
        Tap(setup.GameObject.Find(seats == 2 ? "SeatChoice/TwoPlayers" : "SeatChoice/FourPlayers")!);
        Tap(setup.PlayButton!.GameObject);
        Run.Host.RunUntil(() => Match?.State == MatchmakingState.StartedMatch && Screen.activePlayersUI.Count == seats, 2000);
    }

    /// <summary>Taps the human's dice whenever it may roll until the re-roll row shows; false when the match ended first.</summary>
    public bool RollUntilReRollRowShows(int maxFrames = 20 * 60 * 4)
    {
        for (int f = 0; f < maxFrames; f++)
        {
            Run.Host.RunFrames(1);
            if (Match?.State == MatchmakingState.MatchOver) return false;
            if (ReRoll.UndosParent!.ActiveInHierarchy && ReRoll.progress > 0.5f) return true;
            if (Screen.GetCurrentPlayerUI == Human && Human.IsRollAllowd) TapWorld(Human.DiceAnimationController!.Transform.Position);
        }
        return false;
    }

    /// <summary>The re-roll option button of a category, as the panel built it.</summary>
    public Button Option(string category) => Human.UndoUIS.First(b => b.GameObject.Name == category);

    public List<string[]> Sent(string name) => Device.Analytics().Where(e => e.Length > 0 && e[0] == name).ToList();

    public void Dispose()
    {
        Run?.Dispose();
        Device.Dispose();
    }
}
