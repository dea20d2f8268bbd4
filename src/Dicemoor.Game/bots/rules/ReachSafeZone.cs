using Dicemoor.Engine;

/// <summary>Lands on a safe square (a safe modifier or a temporary block).</summary>
public class ReachSafeZone : BotBehaviour<LudoBoard>
{
    public override BotBehaviour<LudoBoard> RunCurrentBehaviour(LudoBoard board)
    {
        Log.Info("BOT ReachSafeZone");
        var candidates = board.availablePegsToMove.FindAll(p => RuleQueries.Landing(p, board) is { } t && RuleQueries.IsSafe(t));
        return candidates.Count > 0 ? Accept(BoardOperationsHelper.SelectHeigherQuadrantPeg(candidates)) : Decline();
    }
}
