using Dicemoor.Engine;

/// <summary>Leaves a square with a safe modifier (a temporary block does not count).</summary>
public class ExitSafeZone : BotBehaviour<LudoBoard>
{
    public override BotBehaviour<LudoBoard> RunCurrentBehaviour(LudoBoard board)
    {
        Log.Info("BOT ExitSafeZone");
        if (board.availablePegsToMove.Count == 0) return Decline();
        var candidates = BoardOperationsHelper.PegsOnSafeTile(board.availablePegsToMove);
        return candidates.Count > 0 ? Accept(BoardOperationsHelper.SelectHeigherQuadrantPeg(candidates)) : Decline();
    }
}
