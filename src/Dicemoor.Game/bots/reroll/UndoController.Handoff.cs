using V.Core;

public partial class UndoController
{
    /// <summary>The ring value at or below which the move window ends.</summary>
    public const float WindowEndBand = 0.05f;
    private const double WindowBandFloor = 0.01;

    /// <summary>Rolls of this seat revealed in the match, re-rolls included.</summary>
    public int PlayerTurnCounter;

    private static bool FirstTutorialStepDue => FTUEManager.instance?.ShouldShowFTUE(1) ?? false;

    private void ImmediateAddFunction(ImmediateDiceOutCome e)
    {
        if (uimatch?.GetCurrentPlayerUI is { } slot && slot.playerIndex == PlayerIndex) curentPlayerDices.Add(e.DiceOutCome);
    }

    private void OnChangeTurn(bool extraTurn)
    {
        if (!extraTurn) curentPlayerDices.Clear();
    }

    private void PegMoveDataGet(PegMoveData e) => KillTween();

    private void PlayerActivateWhich(PegColliderEnable e) => KillTween();

    public void ClearDices() => curentPlayerDices.Clear();

    public void AddNumber(int diceNumber) { }

    /// <summary>A revealed roll of any seat.</summary>
    public void PlayerRolledDice(PlayerDiceRolled e)
    {
        var board = ludoboard;
        if (board == null) return;
        playerDiceRolled = e;
        CurrentPlayerIndex = e.PlayerIndex;
        bool own = e.PlayerIndex == PlayerIndex;
        if (own)
        {
            EventManager.Raise(new CheckPlayerDiceOutCome(board.currentPlayerIndex, e.DiceOutCome));
            PlayerTurnCounter++;
        }
        if (!FirstTutorialStepDue && e.PlayerIndex == 0 && PlayerIndex == 0 &&
            (!IsEnoughCoinForUndo() || !IsUndoEnabled || currentMaxReRoll <= 0) && board.CanAutoMovePeg())
        {
            board.AutoMoveSingleOption();
            return;
        }
        bool allAtBase = board.SixAndAllPegsAtHome(e.PlayerIndex, e.DiceOutCome);
        if (e.DiceOutCome != 6 && e.PlayerIndex == 0 && !board.IsMovablePegs() && rollDiceUndoData != null && !IsEnoughCoinForUndo())
        {
            EventManager.Raise(new TurnChange());
            EventManager.Raise(new ReSetUIData());
            KillTween();
            return;
        }
        if (e.PlayerIndex == 0)
        {
            undonumber = e.DiceOutCome;
            MainPlayerRoll();
            FillTween();
        }
        else if (own)
        {
            BotUndoRoll(e, allAtBase);
        }
        playerDiceRolled = e;
        if (own && ((rollDiceUndoData != null && !IsEnoughCoinForUndo()) || currentMaxReRoll == 0)) KillTween();
        if (!own) curentPlayerDices.Clear();
    }

    /// <summary>The human's immediate moves: a 6 that can only open a peg, or a single option with no re-roll left.</summary>
    public void MainPlayerRoll()
    {
        var board = ludoboard;
        if (PlayerIndex != 0 || CurrentPlayerIndex != 0 || board == null) return;
        if (!IsUndoEnabled) { currentMaxReRoll = 0; GreyBeforeUnlock(); }
        if (currentMaxReRoll > 0)
        {
            if (undonumber == 6 && board.SixAndAllPegsAtHome(0, 6) && !IsSwitch)
            {
                IsSwitch = true;
                Control(false, false);
            }
            return;
        }
        if (!board.IsMovablePegs())
        {
            if (IsSwitch) return;
            IsSwitch = true;
            EventManager.Raise(new TurnChange());
            EventManager.Raise(new ReSetUIData());
        }
        else if ((board.MovablePegCount == 1 || board.IsMovableHomeOnly(undonumber)) && !IsSwitch)
        {
            IsSwitch = true;
            Control(false, false);
        }
    }

    /// <summary>
    /// A step of the human's move ring (1 down to 0). The window ends on the first step at or below
    /// the band's top, so a frame hitch that jumps past the band still ends it, once per ring run.
    /// </summary>
    public void Progress(float b, int playerindex)
    {
        progress = b;
        if (b <= WindowEndBand)
        {
            if (IsSwitch) return;
            IsSwitch = true;
            Control(true, false);
        }
        else
        {
            IsSwitch = false;
        }
    }

    /// <summary>
    /// Ends a move step: the final outcome when the window ran out, the highlight and the automatic
    /// move, and a life when the player had a real choice.
    /// </summary>
    public void Control(bool ishealthminus, bool isturnswitch)
    {
        var board = ludoboard;
        if (ishealthminus || (progress > WindowBandFloor && progress < WindowEndBand)) PlayerDiceOutCome();
        if (board != null && board.IsMovablePegs())
        {
            EventManager.Raise(new MakeHiLight(CurrentPlayerIndex, playerDiceRolled?.DiceOutCome ?? undonumber));
            if (CurrentPlayerIndex == 0) EventManager.Raise(new AutoMove());
            else board.BotPegMove();
            if (ishealthminus && !board.CanAutoMovePeg()) (uimatch as IReRollMatchScreen)?.HealthMinus();
        }
        EventManager.Raise(new ReSetUIData());
        EventManager.Raise(new ReSetUIData());
    }

    public void PlayerDiceOutCome() => EventManager.Raise(new PlayerDiceOutCome(CurrentPlayerIndex, undonumber));

    /// <summary>The human tapped a peg: the outcome is final.</summary>
    public void TapOnPegManual()
    {
        PlayerDiceOutCome();
        EventManager.Raise(new ReSetUIData());
    }
}
