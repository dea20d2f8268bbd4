using Dicemoor.Engine;
using V.Core;

/// <summary>
/// Plays seat 0 for measuring and tests: taps the dice as soon as it may roll and, when a roll leaves a
/// real choice, taps the peg the seat's assistant picks. Everything else goes through the normal match path.
/// </summary>
public class HumanAutopilot : Component, IIdleFrames
{
    public float tapDelaySeconds = 1.1f;
    private float turnStarted = -1;
    private bool choicePending;
    private GamePlaySingleton? game;
    private LocalHuman? human;

    // Asked every step of a simulation: the registry is looked up once.
    private GamePlaySingleton Game => game ??= GamePlaySingleton.Instance;

    protected override void OnEnable()
    {
        EventManager.AddListener<TileOrderMake>(OnTurn);
        EventManager.AddListener<PlayerDiceRolled>(OnRolled);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<TileOrderMake>(OnTurn);
        EventManager.RemoveListener<PlayerDiceRolled>(OnRolled);
    }

    private void OnTurn(TileOrderMake e) => turnStarted = e.QuadId == 0 ? Time.TimeSinceStart : -1;

    private void OnRolled(PlayerDiceRolled e)
    {
        if (e.PlayerIndex == 0) choicePending = true;
    }

    /// <summary>Due when its dice tap or peg choice is, as Update below decides them.</summary>
    public double SecondsUntilDue
    {
        get
        {
            var ui = Game.UIMatch;
            var board = Game.Ludoboard;
            var slot = ui?.GetCurrentPlayerUI;
            if (ui == null || board == null || slot == null || slot.playerIndex != 0 || ui.IsStop) return double.PositiveInfinity;
            if (turnStarted < 0 || (choicePending && !board.inGameMatchData.IsGameBusy)) return 0;
            if (slot.IsRollAllowd && slot.DiceAnimationController?.GameObject.ActiveInHierarchy == true)
                return Math.Max(0, turnStarted + tapDelaySeconds - Time.TimeSinceStart);
            return double.PositiveInfinity;
        }
    }

    protected override void Update()
    {
        var ui = Game.UIMatch;
        var board = Game.Ludoboard;
        var slot = ui?.GetCurrentPlayerUI;
        if (ui == null || board == null || slot == null || slot.playerIndex != 0 || ui.IsStop) return;
        if (turnStarted < 0) turnStarted = Time.TimeSinceStart;
        if (slot.IsRollAllowd && slot.DiceAnimationController?.GameObject.ActiveInHierarchy == true && Time.TimeSinceStart - turnStarted >= tapDelaySeconds)
        {
            slot.DiceAnimationController?.OnClickDice();
            turnStarted = Time.TimeSinceStart;
        }
        if (!choicePending || board.inGameMatchData.IsGameBusy) return;
        choicePending = false;
        if (board.availablePegsToMove.Count < 2) return;
        if (human == null || human.IsDestroyed) human = EngineObject.FindObjectOfType<LocalHuman>();
        var peg = human?.AutoAssistManager?.AIStartThinking(board);
        if (peg != null) EventManager.Raise(new PegClickedEvent(peg));
    }
}
