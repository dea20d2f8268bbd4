using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;
using V.Core;

/// <summary>
/// A bot seat: rolls 1 s after it becomes active, and when the board asks it to move picks a peg
/// (its only one, or through its rule engine) and clicks it one frame later, as a tap would.
/// </summary>
public class Bot : Player
{
    /// <summary>The match settings whose roll and move hooks the bot uses.</summary>
    public InGameMatchData? inGameMatchData;
    public LudoBoard? ludoBoard;
    public BotBehaviourManager? botBehaviourManager;
    private Routine? moveRoutine;

    /// <summary>The pending click, or null.</summary>
    public Routine? PendingMove => moveRoutine;

    protected override void Awake() => botBehaviourManager ??= GetComponent<BotBehaviourManager>();

    /// <summary>Loads this seat's move configuration for the match.</summary>
    public void SetAI()
    {
        botBehaviourManager ??= GetComponent<BotBehaviourManager>() ?? GameObject.AddComponent<BotBehaviourManager>();
        botBehaviourManager.LoadAI();
    }

    public void SetBoard(LudoBoard board) => ludoBoard = board;

    protected override void OnEnable()
    {
        base.OnEnable();
        OnActiveStateChanged += OnActiveStateChange;
        if (inGameMatchData != null) inGameMatchData.DiceRollCompletedAction += SelectPeg;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnActiveStateChanged -= OnActiveStateChange;
        if (inGameMatchData != null) inGameMatchData.DiceRollCompletedAction -= SelectPeg;
    }

    protected override void OnActivation() => canInteract = true;

    protected override void OnDeactivation() => base.OnDeactivation();

    public void OnActiveStateChange()
    {
        if (!IsActive) return;
        // The platform range excludes its upper bound, so the wait is always exactly 1 s.
        RoutineStarter.RoutineStart(RollTheDice(RandomSource.Range(1, 2)));
    }

    public IEnumerator RollTheDice(float delay)
    {
        Log.Info("[Ludo BotAI] RollTheDice IsActive : " + IsActive);
        if (delay > 0) yield return new WaitForCountdown(delay);
        inGameMatchData?.BotClickDiceToRoll?.Invoke();
    }

    /// <summary>The board's request to move; only the active bot answers.</summary>
    public void SelectPeg()
    {
        if (!IsActive || ludoBoard == null) return;
        var movable = ludoBoard.availablePegsToMove;
        Peg? peg;
        if (movable.Count == 1) peg = movable[0];
        else if (movable.Count == 0)
        {
            Log.Info("nothing to think from AI side");
            return;
        }
        else
        {
            if (Log.Enabled) Log.Info("SelectPeg availablePegsToMove : " + movable.Count);
            peg = botBehaviourManager?.AIStartThinking(ludoBoard);
            if (peg == null) return;
        }
        moveRoutine = StartCoroutine(ProcessBoardToPegMove(peg));
    }

    public IEnumerator ProcessBoardToPegMove(Peg peg)
    {
        // Built only when printed: this runs every bot move, and the simulator keeps the log off.
        if (Log.Enabled) Log.Info(" BOT AI ProcessBoardToPegMove wait for sec : " + peg.Name);
        yield return null;
        if (ludoBoard != null)
        {
            ludoBoard.IsMove = true;
            ludoBoard.MoveGamePeg = peg;
            ludoBoard.HighlightAfterAnimation();
        }
        if (!GamePlaySingleton.Instance.IsCosecutiveSix) EventManager.Raise(new PegClickedEvent(peg));
        moveRoutine = null;
    }
}
