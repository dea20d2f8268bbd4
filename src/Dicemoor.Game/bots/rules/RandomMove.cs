using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

/// <summary>Any movable peg, drawn uniformly: the random-play baseline the difficulty measurements compare with.</summary>
public class RandomMove : BotBehaviour<LudoBoard>
{
    public override BotBehaviour<LudoBoard> RunCurrentBehaviour(LudoBoard board)
    {
        var movable = board.availablePegsToMove;
        return movable.Count > 0 ? Accept(movable[RandomSource.Range(0, movable.Count)]) : Decline();
    }
}
