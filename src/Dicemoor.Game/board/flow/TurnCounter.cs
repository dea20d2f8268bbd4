using Dicemoor.Engine;
using V.Core;
using V.PVP;

/// <summary>
/// Times each turn and the whole match. Each frame it advances both timers, publishes them through the
/// match-state record and, once the turn timer passes the turn time, stops and calls <see cref="OnChangeTurn"/>.
/// Pause and resume arrive as <see cref="ToggleTimer_Event"/>.
/// </summary>
public class TurnCounter : Component, IIdleFrames
{
    /// <summary>Length of a turn in whole seconds.</summary>
    public int turnTime;
    /// <summary>Seconds the match has run (scaled by the multiplier).</summary>
    public double matchTimer;
    /// <summary>Seconds the current turn has run (scaled by the multiplier).</summary>
    public float turnTimer;
    public bool matchIsOn;
    public bool isPaused;
    /// <summary>Called once when the turn time has run out.</summary>
    public Action? OnChangeTurn;
    public int timeMultiplier = 1;
    public RuntimeMatchData? runtimeMatchData;

    public float RemainingTime => turnTime - turnTimer;

    public int Turn => turnTime > 0 ? (int)matchTimer % turnTime : 0;

    public int TimeMultiplier { get => timeMultiplier; set => timeMultiplier = value; }

    protected override void OnEnable()
    {
        EventManager.AddListener<ToggleTimer_Event>(OnToggleTimer);
        EventManager.AddListener<ChangeTimeMultiplier_Event>(OnChangeMultiplier);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<ToggleTimer_Event>(OnToggleTimer);
        EventManager.RemoveListener<ChangeTimeMultiplier_Event>(OnChangeMultiplier);
    }

    /// <summary>Stores the turn time (whole seconds) and starts the clock; the timers are kept.</summary>
    public void StartMatch(int turnTime)
    {
        this.turnTime = turnTime;
        matchIsOn = true;
    }

    /// <summary>Restarts the turn from 0; the pause flag and the match timer stay.</summary>
    public void ResetTurnTime()
    {
        matchIsOn = true;
        turnTimer = 0;
    }

    /// <summary>Adds seconds to the turn timer; dropped while stopped or paused.</summary>
    public void IncrementTurnTimer(float value)
    {
        if (!matchIsOn || isPaused) return;
        turnTimer += value;
        if (runtimeMatchData != null) runtimeMatchData.TurnTimer = turnTimer;
    }

    /// <summary>Adds seconds to the match timer; dropped while stopped or paused.</summary>
    public void IncrementMatchTimer(double value)
    {
        if (!matchIsOn || isPaused) return;
        matchTimer += value;
        if (runtimeMatchData != null) runtimeMatchData.MatchTimer = matchTimer;
    }

    public void ChangeTurn()
    {
        matchIsOn = false;
        OnChangeTurn?.Invoke();
    }

    /// <summary>Due when the turn time runs out.</summary>
    public double SecondsUntilDue =>
        !matchIsOn || isPaused || timeMultiplier <= 0 ? double.PositiveInfinity : Math.Max(0, (turnTime - turnTimer) / (double)timeMultiplier);

    protected override void Update()
    {
        // A step that stands for skipped idle frames counts them one by one, as those frames would have.
        var clock = EngineHost.Current.Time;
        int frames = clock.FramesThisStep;
        float delta = clock.FrameDeltaTime;
        for (int i = 0; i < frames && matchIsOn && !isPaused; i++) CountFrame(delta);
    }

    private void CountFrame(float deltaTime)
    {
        float step = deltaTime * timeMultiplier;
        matchTimer += step;
        if (runtimeMatchData != null) runtimeMatchData.remainingTurnTime = turnTime - turnTimer;
        turnTimer += step;
        if (runtimeMatchData != null)
        {
            runtimeMatchData.TurnTimer = turnTimer;
            runtimeMatchData.MatchTimer = matchTimer;
        }
        if (turnTimer > turnTime) ChangeTurn();
    }

    private void OnToggleTimer(ToggleTimer_Event e) => isPaused = !e.ShouldEnableTimer;

    private void OnChangeMultiplier(ChangeTimeMultiplier_Event e)
    {
        if (e.TimeMultiplier >= 0) timeMultiplier = e.TimeMultiplier;
    }
}
