using V.Core;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Scenes;

/// <summary>
/// The tutorial controller: keeps the stored checkpoint, answers the tutorial gates, and shows the
/// forced-click area of each step. It lives for the whole run (made first in the start-up scene) and
/// starts the tutorial of each scene it knows when that scene loads. Callers reach it through
/// <see cref="instance"/>; without one no tutorial runs.
/// </summary>
public partial class FTUEManager : Component
{
    public const string CheckpointKey = "FTUECheckpoint";
    public const string MatchScene = "Match-UI", LobbyScene = "Main-UI", MapScene = "Map";

    private static readonly HostLocal<Slot> slot = new(() => new Slot());

    private sealed class Slot { public FTUEManager? Value; }

    public static FTUEManager? instance => slot.Value.Value is { IsDestroyed: false } f ? f : null;

    public int totalCheckPoints = 6;
    /// <summary>Step within the current scene's tutorial (0 upwards).</summary>
    public int ftueProgress;
    /// <summary>Scripted dice outcomes of the tutorial match, by step.</summary>
    public List<int> rolls = [6, 1, 3];
    /// <summary>Squares short of home of the human's last peg in the tutorial match: a 6 then a 3 bring it home.</summary>
    public int pegPosFromHome = 9;
    /// <summary>Whole seconds since app start at the last tutorial analytics event.</summary>
    public int previousStepTime;
    /// <summary>Run when the welcome panel closes.</summary>
    public Action? welcomeanimationcompleted;

    private SceneManager? scenes;

    protected override void Awake()
    {
        slot.Value.Value = this;
        scenes = EngineHost.Current.Scenes;
        scenes.SceneLoaded += OnSceneLoaded;
        BuildOverlay();
    }

    protected override void Start() => BeginSceneTutorial(null);

    protected override void OnDestroy()
    {
        if (scenes != null) scenes.SceneLoaded -= OnSceneLoaded;
        if (slot.Value.Value == this) slot.Value.Value = null;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.Name is MatchScene or LobbyScene or MapScene) BeginSceneTutorial(scene.Name);
    }

    /// <summary>The stored checkpoint; created as 0 (and flushed) on the first read.</summary>
    public int GetCompletedFTUECheckpoint()
    {
        if (!PlayerPrefs.HasKey(CheckpointKey))
        {
            PlayerPrefs.SetInt(CheckpointKey, 0);
            PlayerPrefs.Save();
        }
        return PlayerPrefs.GetInt(CheckpointKey, 0);
    }

    /// <summary>True exactly when that checkpoint is the next one due.</summary>
    public bool ShouldShowFTUE(int checkPoint) => checkPoint == GetCompletedFTUECheckpoint() + 1;

    public bool IsFTUEComplete()
    {
        int completed = GetCompletedFTUECheckpoint();
        // Asked at every analytics event: the line is only made when it is printed.
        if (MyConsole.Printing) MyConsole.Log = "Check Point Now " + completed;
        return completed >= totalCheckPoints;
    }

    public bool ShouldPlayCityMusic() => GetCompletedFTUECheckpoint() > 4;

    /// <summary>Raises the stored checkpoint (never lowers it); finishing the first match (1) completes the rest (7).</summary>
    public void SetFTUECheckpoint(int val)
    {
        MyConsole.Log = "FTUE SetFTUECheckpoint : " + val;
        if (val > GetCompletedFTUECheckpoint())
        {
            PlayerPrefs.SetInt(CheckpointKey, val);
            PlayerPrefs.Save();
        }
        if (val == 1) SetFTUECheckpoint(7);
    }

    /// <summary>Picks the step a scene's tutorial starts at from the stored checkpoint.</summary>
    private void BeginSceneTutorial(string? loaded)
    {
        if (IsFTUEComplete()) return;
        int checkpoint = GetCompletedFTUECheckpoint();
        Log.Error("FTUE GetCompletedFTUECheckpoint : " + checkpoint);
        if (loaded == null) return;
        DisableClickableArea();
        int? step = loaded switch
        {
            MatchScene => checkpoint switch { 0 => 0, 5 => 5, _ => null },
            LobbyScene => checkpoint switch { 1 => 0, 2 => 1, 4 => 2, _ => null },
            _ => checkpoint switch { 1 => 0, 3 => 1, _ => null },
        };
        if (loaded == LobbyScene) PassLessonsWithoutScreens();
        if (step == null) return;
        ftueProgress = step.Value;
        CollectTargets();
    }

    public void SendFTUEAnalytics(AnalyticsEvent.EventType eventType, string param3)
    {
        Log.Error("FTUE== : " + eventType);
        int now = (int)Time.RealtimeSinceStartup;
        var slots = new string[10];
        Array.Fill(slots, "");
        slots[0] = eventType.ToString();
        slots[2] = string.IsNullOrEmpty(param3) ? (now - previousStepTime).ToString() : param3;
        AnalyticsEvent.SendEvent(slots, false);
        previousStepTime = now;
    }

    /// <summary>The first match's tutorial is running (a controller exists and checkpoint 1 is due).</summary>
    public static bool FirstMatchRunning => instance?.ShouldShowFTUE(1) ?? false;

    /// <summary>The tutorial is incomplete (false when there is no controller).</summary>
    public static bool Incomplete => instance != null && !instance.IsFTUEComplete();
}
