/// <summary>Walks into danger: lands on an unsafe ring square with an opponent behind it.</summary>
public class FallingInDanger : BotBehaviour<LudoBoard>
{
    public override BotBehaviour<LudoBoard> RunCurrentBehaviour(LudoBoard board)
    {
        var candidates = board.availablePegsToMove.FindAll(p =>
            RuleQueries.Landing(p, board) is { } landing && !RuleQueries.IsSafe(landing) && RuleQueries.OnRing(board, landing) &&
            BoardOperationsHelper.IsThreatenedFromBehind(board, landing, p.GetPlayerIndex()));
        return candidates.Count > 0 ? Accept(BoardOperationsHelper.SelectHeigherQuadrantPeg(candidates)) : Decline();
    }
}
