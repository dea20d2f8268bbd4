/*
 * Turns a roll into the list of pegs that may move and decides when a run of sixes costs the turn.
 * PathFor is the core: it asks MoveRules for path positions and maps them to squares, and a peg
 * counts as movable when that path is not empty. Both roll events rebuild availablePegsToMove and
 * currentDiceOutCome together, and the click handling and the automatic moves rely on that pair
 * matching. The automatic moves raise events instead of walking a peg themselves.
 */
using V.Core;

/// <summary>Legal moves for a roll, the six rule and the automatic moves.</summary>
public partial class LudoBoard
{
    /// <summary>Position of the peg on its seat's path (first occurrence); -1 in the base.</summary>
    public int PathPosition(Peg peg)
    {
        var square = peg.GetCurrentTile();
        return square == null ? -1 : GetAllPathTiles(peg).IndexOf(square);
    }

    private List<Tile> PathFor(Peg peg, int number)
    {
        var result = new List<Tile>();
        var path = GetAllPathTiles(peg);
        int position = PathPosition(peg);
        // A peg in the base has no path position to map, so it steps onto its seat's start square.
        // From the path, each position maps to one square.
        foreach (int p in MoveRules.PathPositions(position, number, inGameMatchData.PocketOpenerNumbers, path.Count))
            result.Add(position < 0 ? allBoardTiles[0][playersStartingIndex[peg.GetPlayerIndex()]] : path[p]);
        return result;
    }

    /// <summary>The squares the peg would walk for the current roll; empty when it may not move.</summary>
    public List<Tile> GetPathTiles(Peg selectedPeg) => PathFor(selectedPeg, currentDiceOutCome?.DiceOutCome ?? 0);

    public bool CanOpenPeg => currentDiceOutCome != null && inGameMatchData.PocketOpenerNumbers.Contains(currentDiceOutCome.DiceOutCome);

    /// <summary>
    /// Keeps just the newest roll: after a 4, adding a 6 gives [4, 6] and then [6]. The seat and
    /// the turn index are passed separately, as in a 2-seat match turn index 1 means seat 2.
    /// </summary>
    private void ImmediateAddFunction(ImmediateDiceOutCome e)
    {
        currentTurnDiceOutComes.Add(e.DiceOutCome);
        if (currentTurnDiceOutComes.Count > 1) currentTurnDiceOutComes.RemoveAt(0);
        AvailablePegsSetAgain(GetCurrentPlayerUIIndex(), new PlayerDiceOutCome(currentPlayerIndex, e.DiceOutCome));
    }

    /// <summary>Lists the seat's active pegs, not home, whose path for the roll is not empty.</summary>
    private void AvailablePegsSetAgain(int seat, PlayerDiceOutCome roll)
    {
        availablePegsToMove.Clear();
        // Stored before the early exit, so path queries follow the newest roll even for a finished
        // seat.
        currentDiceOutCome = roll;
        // A finished seat (Rapid: its other pegs still out) has nothing left to move.
        if (CheckForMatchOver(seat)) return;
        foreach (var peg in pieces[seat].Pegs)
        {
            if (!peg.IsActiveAndEnabled || peg.IsReachedHome) continue;
            if (PathFor(peg, roll.DiceOutCome).Count > 0) availablePegsToMove.Add(peg);
        }
    }

    private void DiceRolled(PlayerDiceOutCome e)
    {
        AvailablePegsSetAgain(e.PlayerIndex, e);
        // With nothing to move no click will come, so the turn has to be ended here, without an
        // extra one.
        if (availablePegsToMove.Count == 0) OnTurnEnded?.Invoke(false);
    }

    private void CheckMainPlayerDiceRolled(CheckPlayerDiceOutCome e) => CheckDiceRolled(e);

    /// <summary>The six rule: the (MaxSixAllowed + 1)-th six in a row of one player is not played.</summary>
    public void CheckDiceRolled(CheckPlayerDiceOutCome e)
    {
        if (MyConsole.Printing) MyConsole.Log = " Reset to6 Function " + e.PlayerIndex + " *** " + (currentDiceOutCome?.PlayerIndex ?? -1);
        // The public count is copied into the rule and back, because code outside may have changed
        // it since the last roll. With MaxSixAllowed 2, the third six in a row is forfeited.
        sixRule.Count = consecutiveSix;
        bool forfeited = sixRule.Check(e.PlayerIndex, e.DiceOutCome, inGameMatchData.MaxSixAllowed);
        consecutiveSix = sixRule.Count;
        if (!forfeited)
        {
            GamePlaySingleton.Instance.IsCosecutiveSix = false;
            if (MyConsole.Printing) MyConsole.Log = " Reset to 6 + " + consecutiveSix;
            return;
        }
        // Set before the turn ends, so that whoever handles OnTurnEnded already sees the flag.
        GamePlaySingleton.Instance.IsCosecutiveSix = true;
        if (MyConsole.Printing) MyConsole.Log = "CONSICUTIVE CheckDiceRolled : " + (inGameMatchData.MaxSixAllowed + 1) + "  " + currentPlayerIndex;
        EventManager.Raise(new ReSetUIData());
        EventManager.Raise(new ResetHiLight(GetPegIndex()));
        OnTurnEnded?.Invoke(false);
    }

    /// <summary>
    /// Clears the rule as well as the field, since SetPlayer copies the rule's count back over the
    /// field.
    /// </summary>
    public void SetConsecutiveZero()
    {
        MyConsole.Log = " Reset to 6 ";
        consecutiveSix = 0;
        sixRule.Reset();
    }

    public bool IsMovablePegs() => availablePegsToMove.Count > 0;

    public bool CanAutoMovePeg()
    {
        // One entry per movable peg, true while it waits in the base: two waiting and one out
        // gives true, true, false. MoveRules decides on that pattern.
        var inBase = new List<bool>(availablePegsToMove.Count);
        foreach (var p in availablePegsToMove) inBase.Add(p.GetCurrentTile() == null);
        return MoveRules.CanAutoMove(inBase);
    }

    /// <summary>
    /// True for a 6 when no listed peg stands on a square; an empty list also gives true.
    /// </summary>
    public bool IsMovableHomeOnly(int dicenumber)
    {
        if (dicenumber != 6) return false;
        foreach (var p in availablePegsToMove) if (p.GetCurrentTile() != null) return false;
        return true;
    }

    public bool SixAndAllPegsAtHome(int playerindex, int dicenumber)
    {
        // Looks at all pegs of the seat, inactive ones included.
        foreach (var p in pieces[playerindex].Pegs) if (p.GetCurrentTile() != null) return false;
        return true;
    }

    /// <summary>
    /// Lists pegs still in play whether or not they could move; GetAvailablePegsForPlayer also
    /// requires a path.
    /// </summary>
    public List<Peg> GetAllPegsForPlayer(int index, int riggedDiceNum)
    {
        var list = new List<Peg>();
        foreach (var p in pieces[index].Pegs) if (p.IsActiveAndEnabled && !p.IsReachedHome) list.Add(p);
        return list;
    }

    /// <summary>
    /// Tries out a number without a roll: availablePegsToMove and currentDiceOutCome stay as they
    /// are.
    /// </summary>
    public List<Peg> GetAvailablePegsForPlayer(int index, int riggedDiceNum)
    {
        var list = new List<Peg>();
        foreach (var p in pieces[index].Pegs)
            if (p.IsActiveAndEnabled && !p.IsReachedHome && PathFor(p, riggedDiceNum).Count > 0) list.Add(p);
        return list;
    }

    public void AutoMoveSingleOption()
    {
        // Goes through the click event, so the busy and movable checks in PegClicked apply here
        // too.
        if (availablePegsToMove.Count > 0) EventManager.Raise(new PegClickedEvent(availablePegsToMove[0]));
    }

    /// <summary>
    /// Runs when the match data's AutoPegMove fires. It only announces the assist; the peg is
    /// chosen and moved by whoever handles the event.
    /// </summary>
    public void AutoPegMove()
    {
        MyConsole.Log = " Auto peg Move >>>>>>>  ";
        if (availablePegsToMove.Count == 0) return;
        IsMove = true;
        EventManager.Raise(new PlayerAutoAssistEvent());
    }
}
