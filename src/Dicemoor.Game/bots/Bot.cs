/*
 * Drives a seat without input, from the start of its turn to the peg click. Activation starts
 * RollTheDice, which waits and then asks for a roll through BotClickDiceToRoll; the completed roll
 * calls SelectPeg, whose choice goes to ProcessBoardToPegMove. inGameMatchData must be set before
 * the component is enabled, because OnEnable is where SelectPeg is subscribed.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;
using V.Core;

/// <summary>A bot seat: rolls one second after its turn begins and clicks the peg its rules choose.</summary>
public class Bot : Player
{
    public InGameMatchData? inGameMatchData;
    public LudoBoard? ludoBoard;
    public BotBehaviourManager? botBehaviourManager;
    private Routine? moveRoutine;

    public void SetAI()
    {
        botBehaviourManager ??= GetComponent<BotBehaviourManager>() ?? GameObject.AddComponent<BotBehaviourManager>();
        botBehaviourManager.LoadAI();
    }

    public void SetBoard(LudoBoard board) => ludoBoard = board;

    protected override void OnEnable()
    {
        OnActiveStateChanged += OnActiveStateChange;
        if (inGameMatchData != null) inGameMatchData.DiceRollCompletedAction += SelectPeg;
    }

    protected override void OnDisable()
    {
        OnActiveStateChanged -= OnActiveStateChange;
        if (inGameMatchData != null) inGameMatchData.DiceRollCompletedAction -= SelectPeg;
    }

    protected override void OnActivation() => canInteract = true;

    public void OnActiveStateChange()
    {
        // The integer range leaves out its upper bound, so the draw is 1 and the wait one second.
        if (IsActive) RoutineStarter.RoutineStart(RollTheDice(RandomSource.Range(1, 2)));
    }

    public IEnumerator RollTheDice(float delay)
    {
        MyConsole.Log = "[Ludo BotAI] RollTheDice IsActive : " + IsActive;
        // Frame times are subtracted until none is left: frames of 0.25 s use up 1 s in four
        // passes.
        while (delay > 0)
        {
            delay -= Time.DeltaTime;
            yield return null;
        }
        inGameMatchData?.BotClickDiceToRoll?.Invoke();
    }

    public void SelectPeg()
    {
        if (!IsActive || ludoBoard == null) return;
        var pegs = ludoBoard.availablePegsToMove;
        Peg? peg;
        // A single candidate needs no rules; AIStartThinking is asked only to choose between two
        // or more.
        if (pegs.Count == 1) peg = pegs[0];
        else if (pegs.Count == 0)
        {
            MyConsole.Log = "nothing to think from AI side";
            return;
        }
        else
        {
            MyConsole.Log = "SelectPeg availablePegsToMove : " + pegs.Count;
            peg = botBehaviourManager?.AIStartThinking(Name, ludoBoard);
        }
        if (peg != null) moveRoutine = StartCoroutine(ProcessBoardToPegMove(peg));
    }

    public IEnumerator ProcessBoardToPegMove(Peg peg)
    {
        MyConsole.Log = " BOT AI ProcessBoardToPegMove wait for sec : " + peg.Name;
        yield return null;
        if (ludoBoard != null)
        {
            // The board's move state is set before the click is raised, so listeners find the peg
            // in place; under IsCosecutiveSix the click is left out.
            ludoBoard.IsMove = true;
            ludoBoard.MoveGamePeg = peg;
            ludoBoard.HighlightAfterAnimation();
        }
        if (!GamePlaySingleton.Instance.IsCosecutiveSix) EventManager.Raise(new PegClickedEvent(peg));
        moveRoutine = null;
    }
}
