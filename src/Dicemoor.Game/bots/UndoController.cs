/*
 * Decides what follows each dice roll for the seat in PlayerIndex. An instance hears the rolls of
 * other seats too, so PlayerRolledDice separates its own seat, seat 0 and the rest through early
 * returns whose order matters. For the human, the outcome is settled later, by TapOnPegManual or
 * by Control, which Progress calls when the move window closes. CurrentPlayerIndex, undonumber,
 * playerDiceRolled and progress carry the last roll between these calls.
 */
using Dicemoor.Engine;
using V.Core;

/// <summary>
/// One seat slot's roll hand-off: records the seat's outcomes, passes each revealed roll to the six
/// rule, plays the human's forced move, ends a turn with nothing to move, hands a bot's roll to the
/// bot, and closes the human's move window (automatic move and lives). Paid re-rolls are off here.
/// </summary>
public class UndoController : Component
{
    public int PlayerIndex;
    public PlayerDiceRolled? playerDiceRolled;
    public int CurrentPlayerIndex;
    public List<int> curentPlayerDices = new();
    public int undonumber;
    public float progress;
    public bool IsSwitch;
    public int currentMaxReRoll;
    public bool IsUndoEnabled;
    public int PlayerTurnCounter;
    public List<ReRollData> UndoCosts = new();
    private LudoBoard? board;

    private LudoBoard? Board => board ??= GamePlaySingleton.Instance.Ludoboard;

    protected override void OnEnable()
    {
        EventManager.AddListener<PlayerDiceRolled>(PlayerRolledDice);
        EventManager.AddListener<ImmediateDiceOutCome>(ImmediateAddFunction);
    }

    protected override void Start()
    {
        // Paired with OnDestroy rather than OnDisable, so turn ends are still heard while the
        // component is disabled.
        if (Board != null) Board.OnTurnEnded += OnChangeTurn;
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<PlayerDiceRolled>(PlayerRolledDice);
        EventManager.RemoveListener<ImmediateDiceOutCome>(ImmediateAddFunction);
    }

    protected override void OnDestroy()
    {
        // Reads the field, not the property, so teardown does not look up a board that was never
        // resolved.
        if (board != null) board.OnTurnEnded -= OnChangeTurn;
    }

    /// <summary>Paid re-rolls can never be bought in this version.</summary>
    private bool CanAffordReRoll => false;

    public void ShowUndoOptions(int maxReRoll, bool show) => currentMaxReRoll = IsUndoEnabled ? maxReRoll : 0;

    public void AddNumber(int diceNumber) { }

    public void ClearDices() => curentPlayerDices.Clear();

    private void ImmediateAddFunction(ImmediateDiceOutCome e)
    {
        // A missing match UI or current player gives null, which equals no index, so nothing is
        // recorded.
        if (GamePlaySingleton.Instance.UIMatch?.GetCurrentPlayerUI?.playerIndex == PlayerIndex) curentPlayerDices.Add(e.DiceOutCome);
    }

    private void OnChangeTurn(bool extraTurn)
    {
        if (!extraTurn) curentPlayerDices.Clear();
    }

    private void PlayerRolledDice(PlayerDiceRolled e)
    {
        var b = Board;
        if (b == null) return;
        playerDiceRolled = e;
        CurrentPlayerIndex = e.PlayerIndex;
        bool own = e.PlayerIndex == PlayerIndex;
        if (own)
        {
            // Raised before IsCosecutiveSix is read, so a forfeit marked during the raise ends the
            // handling of this roll here.
            EventManager.Raise(new CheckPlayerDiceOutCome(b.currentPlayerIndex, e.DiceOutCome));
            PlayerTurnCounter++;
            if (GamePlaySingleton.Instance.IsCosecutiveSix) return;
        }
        bool tutorial = FTUEManager.instance?.ShouldShowFTUE(1) ?? false;
        // CanAffordReRoll is false, so the bracketed test passes; what decides is the tutorial,
        // seat 0 on both sides, and the board's own answer.
        if (!tutorial && e.PlayerIndex == 0 && PlayerIndex == 0 && (!CanAffordReRoll || !IsUndoEnabled || currentMaxReRoll <= 0) && b.CanAutoMovePeg())
        {
            b.AutoMoveSingleOption();
            return;
        }
        // A 6 skips this branch and goes on to MainPlayerRoll, which repeats the movable test
        // behind the IsSwitch latch.
        if (e.DiceOutCome != 6 && e.PlayerIndex == 0 && !b.IsMovablePegs() && !CanAffordReRoll)
        {
            EventManager.Raise(new TurnChange());
            EventManager.Raise(new ReSetUIData());
            return;
        }
        if (e.PlayerIndex == 0)
        {
            // Kept because the human's PlayerDiceOutCome is raised only later, whereas a bot's is
            // raised at once below.
            undonumber = e.DiceOutCome;
            MainPlayerRoll();
        }
        else if (own)
        {
            // The bot keeps its outcome: settle it and let the bot choose.
            EventManager.Raise(new PlayerDiceOutCome(e.PlayerIndex, e.DiceOutCome));
            if (b.IsMovablePegs()) b.BotPegMove();
        }
        if (!own) curentPlayerDices.Clear();
    }

    public void MainPlayerRoll()
    {
        if (PlayerIndex != 0 || Board == null) return;
        if (!IsUndoEnabled) currentMaxReRoll = 0;
        if (currentMaxReRoll > 0) return;
        if (!Board.IsMovablePegs())
        {
            // The latch lets the turn pass once; Progress releases it on a reading outside its
            // band.
            if (IsSwitch) return;
            IsSwitch = true;
            EventManager.Raise(new TurnChange());
            EventManager.Raise(new ReSetUIData());
        }
    }

    /// <summary>Each step of the human's move ring; the 0.01 to 0.05 band closes the move window once.</summary>
    public void Progress(float b, int playerindex)
    {
        progress = b;
        // Readings of 0.2, 0.04, 0.03 and 0.005 call Control once, at 0.04: 0.03 finds the latch
        // set, and 0.005 clears it.
        if ((double)b > 0.01 && b < 0.05f)
        {
            if (IsSwitch) return;
            IsSwitch = true;
            Control(true, false);
        }
        else IsSwitch = false;
    }

    public void TapOnPegManual()
    {
        EventManager.Raise(new PlayerDiceOutCome(CurrentPlayerIndex, undonumber));
        EventManager.Raise(new ReSetUIData());
    }

    public void Control(bool ishealthminus, bool isturnswitch)
    {
        var b = Board;
        if (b == null) return;
        // Progress stores its reading before calling Control, so this test passes on that path; a
        // call made outside the band does not settle the outcome.
        if ((double)progress > 0.01 && progress < 0.05f) EventManager.Raise(new PlayerDiceOutCome(CurrentPlayerIndex, undonumber));
        if (b.IsMovablePegs())
        {
            EventManager.Raise(new MakeHiLight(CurrentPlayerIndex, playerDiceRolled?.DiceOutCome ?? undonumber));
            if (CurrentPlayerIndex == 0) EventManager.Raise(new AutoMove());
            else b.BotPegMove();
            // No life is lost when the board could have moved without asking.
            if (ishealthminus && !b.CanAutoMovePeg()) GamePlaySingleton.Instance.UIMatch?.HealthMinus();
        }
        EventManager.Raise(new ReSetUIData());
        EventManager.Raise(new ReSetUIData());
    }
}
