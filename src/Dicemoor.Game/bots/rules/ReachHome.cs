/*
 * Accepts a peg only when the roll brings it exactly onto the final path square, and declines
 * otherwise.
 */
using Dicemoor.Engine;

/// <summary>Brings a peg home: the move ends on the last square of the path.</summary>
public class ReachHome : BotBehaviour<LudoBoard>
{
    public override BotBehaviour<LudoBoard> RunCurrentBehaviour(LudoBoard board)
    {
        var movable = board.availablePegsToMove;
        if (movable.Count == 0) return Decline();
        int roll = RuleQueries.Roll(board);
        // The first movable peg's path serves for every peg, hence the empty check before it.
        var path = board.GetAllPathTiles(movable[0]);
        var candidates = new List<Peg>();
        foreach (var peg in movable)
        {
            int index = RuleQueries.Index(path, peg);
            Log.Info(" totalPath.Count : " + path.Count + " " + (index + roll));
            // With 57 path squares and a roll of 4, index 52 qualifies and 53 does not.
            if (path.Count == index + roll + 1) candidates.Add(peg);
        }
        return candidates.Count > 0 ? Accept(BoardOperationsHelper.SelectHeigherQuadrantPeg(candidates)) : Decline();
    }
}
