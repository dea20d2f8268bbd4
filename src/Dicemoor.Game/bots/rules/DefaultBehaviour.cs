using Dicemoor.Engine;

/// <summary>Any move: the most advanced movable peg. Listed last, it guarantees an answer.</summary>
public class DefaultBehaviour : BotBehaviour<LudoBoard>
{
    public override BotBehaviour<LudoBoard> RunCurrentBehaviour(LudoBoard board)
    {
        Log.Info("BOT DefaultBehaviour");
        var movable = board.availablePegsToMove;
        return movable.Count > 0 ? Accept(BoardOperationsHelper.SelectHeigherQuadrantPeg(movable)) : Decline();
    }
}
