using Dicemoor.Engine;

/// <summary>Moves up behind an opponent within a roll's reach, onto a square its own pegs cover.</summary>
public class ChaseOpponent : BotBehaviour<LudoBoard>
{
    public override BotBehaviour<LudoBoard> RunCurrentBehaviour(LudoBoard board)
    {
        Log.Info("BOT ChaseOpponent");
        int roll = RuleQueries.Roll(board);
        var candidates = board.availablePegsToMove.FindAll(p =>
            RuleQueries.OnRing(board, p.pegPotTile) &&
            BoardOperationsHelper.IsOpponentInChaseRange(p, roll, board) &&
            RuleQueries.Landing(p, board) is { } landing &&
            BoardOperationsHelper.IsSafeOnNonSafeTileWithFollower(board, p, landing));
        return candidates.Count > 0 ? Accept(BoardOperationsHelper.SelectHeigherQuadrantPeg(candidates)) : Decline();
    }
}
