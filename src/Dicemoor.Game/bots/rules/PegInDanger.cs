/*
 * Judges each movable peg by the square it stands on now, not by where the roll would take it, and
 * declines when none is exposed.
 */
using Dicemoor.Engine;

/// <summary>Moves a peg that stands uncovered on an unsafe ring square.</summary>
public class PegInDanger : BotBehaviour<LudoBoard>
{
    public override BotBehaviour<LudoBoard> RunCurrentBehaviour(LudoBoard board)
    {
        // A pocket peg has a null tile, so it fails the first test.
        var candidates = board.availablePegsToMove.FindAll(p =>
            p.pegPotTile is { } tile && !RuleQueries.IsSafe(tile) && RuleQueries.OnRing(board, tile) &&
            !BoardOperationsHelper.IsSafeOnNonSafeTileWithFollower(board, p, tile));
        Log.Error("Bot AI== PegInDanger : " + candidates.Count);
        if (candidates.Count == 0) return Decline();
        var chosen = BoardOperationsHelper.SelectHeigherQuadrantPeg(candidates);
        Log.Error("Bot AI== PegInDanger : " + chosen.Name);
        return Accept(chosen);
    }
}
