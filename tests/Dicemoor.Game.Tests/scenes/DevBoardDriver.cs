/*
 * Drives a match as a loop of events and coroutines. BeginTurn prepares a seat, the roll comes
 * from RollLater or the player, OnDiceRolled settles it and has a peg moved, and the board's
 * OnTurnEnded leads through NextTurnLater back to BeginTurn. Turns are counted from 0 to seats - 1
 * while dice and pegs go by seat, so SeatOf converts between them. MatchOver, set when the board
 * raises OnAllPegReached, stops new turns.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;
using V.Core;

/// <summary>
/// Developer driver of the dev board: passes turns, rolls for the bots, settles each roll the way the
/// re-roll controllers do, and lets seat 0 play by taps (Space rolls, A toggles auto-play for seat 0).
/// </summary>
public class DevBoardDriver : Component
{
    public LudoBoard? board;
    public UIMatch? uimatch;
    public DiceAnimationController[] dice = new DiceAnimationController[4];
    public bool AutoPlayHuman;
    public bool MatchOver { get; private set; }
    private int seats = 4;

    /// <summary>
    /// With two players turn 1 sits at seat 2; with four, turn and seat are equal.
    /// </summary>
    private int SeatOf(int turn) => seats == 2 && turn != 0 ? 2 : turn;

    protected override void Start()
    {
        if (board == null) return;
        seats = InGameMatchData.MaxNumberOfPlayersPerMatch;
        // Switch off all four seats first, so that only those taking part come back on: seats 0
        // and 2 in a two-player match.
        for (int s = 0; s < 4; s++) board.SetPegsStatus(s, false);
        for (int turn = 0; turn < seats; turn++)
        {
            int seat = SeatOf(turn);
            board.SetPegsStatus(seat, true);
            board.SetPegsUI(seat, board.gameAsset?.GetPlayerPegSprite(board.inGameMatchData.PlayersColorId[seat]), board.inGameMatchData.MaxPegs);
            board.SetPlayerName(seat, seat == 0 ? "You" : BoardBuilder.SeatNames[seat]);
        }
        board.OnTurnEnded += OnTurnEnded;
        board.OnAllPegReached += () => MatchOver = true;
        EventManager.AddListener<PlayerDiceRolled>(OnDiceRolled);
        EventManager.Raise(new DiceAnimationController.BoardStatusUpdatedEvent(board));
        EventManager.Raise(new PegColliderEnable(-1));
        int firstSpins = board.inGameMatchData.MinSpins(global::GameMode.GamePlay);
        for (int i = 0; i < board.inGameMatchData.MinHammers(global::GameMode.GamePlay); i++) board.SpawnCollectableHammers();
        for (int i = 0; i < firstSpins; i++) board.SpawnCollectableSpins();
        BeginTurn(0);
    }

    /// <summary>
    /// EventManager is static, so a listener left behind could still be called after the driver is
    /// destroyed.
    /// </summary>
    protected override void OnDestroy() => EventManager.RemoveListener<PlayerDiceRolled>(OnDiceRolled);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.A)) AutoPlayHuman = !AutoPlayHuman;
        if (Input.GetKeyDown(Key.Space) && board?.currentPlayerIndex == 0) dice[0].OnClickDice();
    }

    private void BeginTurn(int turn)
    {
        if (board == null || MatchOver) return;
        board.SetPlayer(turn);
        board.isAI = turn != 0;
        if (uimatch != null) uimatch.currentPlayerIndex = turn;
        int seat = SeatOf(turn);
        // Just the current seat's dice stays active. All four entries of dice must be filled, even
        // for two players.
        for (int s = 0; s < 4; s++) dice[s].GameObject.SetActive(s == seat);
        dice[seat].IsRollAllowd = true;
        EventManager.Raise(new TileOrderMake(seat));
        EventManager.Raise(new PegColliderEnable(seat));
        EventManager.Raise(new PegPositionCalculate());
        EventManager.Raise(new TurnHighlight(seat));
        // Auto-play switched on after this point doesn't roll for seat 0 this turn, but
        // OnDiceRolled reads the flag again before the peg is chosen.
        if (turn != 0 || AutoPlayHuman) StartCoroutine(RollLater(seat));
    }

    private IEnumerator RollLater(int seat)
    {
        yield return new WaitForSeconds(1.05f);
        dice[seat].RollDice();
    }

    private void OnTurnEnded(bool again)
    {
        if (board == null || MatchOver) return;
        int next = board.currentPlayerIndex;
        if (!again)
            for (int i = 0; i < seats; i++)
            {
                // With four seats turn 3 wraps to 0, and seats that have finished are skipped. The
                // loop is bounded, so it ends even if no other seat is left to play.
                next = (next + 1) % seats;
                if (seats == 2 || !board.CheckForMatchOver(SeatOf(next))) break;
            }
        StartCoroutine(NextTurnLater(next));
    }

    private IEnumerator NextTurnLater(int turn)
    {
        // Wait a frame so that the next turn doesn't begin inside the board's OnTurnEnded
        // callback.
        yield return null;
        BeginTurn(turn);
    }

    /// <summary>Settles a revealed roll: six rule, final outcome, then the move.</summary>
    private void OnDiceRolled(PlayerDiceRolled e)
    {
        if (board == null || MatchOver) return;
        EventManager.Raise(new CheckPlayerDiceOutCome(board.currentPlayerIndex, e.DiceOutCome));
        if (GamePlaySingleton.Instance.IsCosecutiveSix) return;
        EventManager.Raise(new PlayerDiceOutCome(e.PlayerIndex, e.DiceOutCome));
        if (!board.IsMovablePegs()) return;
        if (e.PlayerIndex != 0 || AutoPlayHuman) StartCoroutine(BotMove());
        else if (board.CanAutoMovePeg()) board.AutoMoveSingleOption();
    }

    private IEnumerator BotMove()
    {
        yield return new WaitForSeconds(0.4f);
        if (board == null || board.availablePegsToMove.Count == 0) yield break;
        board.HighlightAfterAnimation();
        var peg = board.availablePegsToMove[RandomSource.Range(0, board.availablePegsToMove.Count)];
        // PegTap raises the same event, so an automatic move takes the same path as a player's
        // tap.
        EventManager.Raise(new PegClickedEvent(peg));
    }
}
