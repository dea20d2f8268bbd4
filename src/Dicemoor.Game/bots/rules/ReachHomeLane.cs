/*
 * Finds pegs that this roll carries from before the lane boundary to beyond it, with the boundary
 * counted back from the path's end.
 */
using Dicemoor.Engine;

/// <summary>Enters the home lane: the move crosses the square where the lane begins.</summary>
public class ReachHomeLane : BotBehaviour<LudoBoard>
{
    public int homeLaneTilesCount;

    public override BotBehaviour<LudoBoard> RunCurrentBehaviour(LudoBoard board)
    {
        homeLaneTilesCount = board.inGameMatchData.BoardSize;
        Log.Info("BOT ReachHomeLane");
        var movable = board.availablePegsToMove;
        if (movable.Count == 0) return Decline();
        int roll = RuleQueries.Roll(board);
        int laneStart = board.GetAllPathTiles(movable[0]).Count - homeLaneTilesCount;
        // With 57 squares and a BoardSize of 6 the boundary is 51: from 48, a 3 stops on it and
        // fails, a 4 qualifies.
        var candidates = movable.FindAll(p => p.TraversedTiles() < laneStart && p.TraversedTiles() + roll > laneStart);
        return candidates.Count > 0 ? Accept(BoardOperationsHelper.SelectHeigherQuadrantPeg(candidates)) : Decline();
    }
}
