using Dicemoor.Engine;

/// <summary>
/// When some move would land in reach of an opponent, prefers a safe landing (the most advanced of
/// several); with no safe landing, moves the least advanced endangered peg.
/// </summary>
public class AvoidingDangerZone : BotBehaviour<LudoBoard>
{
    public override BotBehaviour<LudoBoard> RunCurrentBehaviour(LudoBoard board)
    {
        int roll = RuleQueries.Roll(board);
        var safe = new List<Peg>();
        var endangered = new List<Peg>();
        foreach (var peg in board.availablePegsToMove)
        {
            var landing = BoardOperationsHelper.TileAfterMoveWithPegOut(peg, roll, board);
            (BoardOperationsHelper.IsPegSafeOnThisTileAfterMove(board, peg, landing) ? safe : endangered).Add(peg);
        }
        if (endangered.Count == 0) return Decline();
        Log.Error("Bot AI== AvoidingDangerZone pegsInDanger :" + endangered.Count);
        Log.Error("Bot AI== AvoidingDangerZone pegsNotInDanger :" + safe.Count);
        if (safe.Count == 0) return Accept(BoardOperationsHelper.SelectLowerQuadrantPeg(endangered));
        return Accept(safe.Count == 1 ? safe[0] : BoardOperationsHelper.SelectHeigherQuadrantPeg(safe));
    }
}
