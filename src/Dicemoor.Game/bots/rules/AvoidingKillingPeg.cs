/// <summary>Declines a capture when a move that captures nothing exists.</summary>
public class AvoidingKillingPeg : BotBehaviour<LudoBoard>
{
    public override BotBehaviour<LudoBoard> RunCurrentBehaviour(LudoBoard board)
    {
        var killing = new List<Peg>();
        var nonKilling = new List<Peg>();
        foreach (var peg in board.availablePegsToMove)
        {
            // A null landing counts as a move that captures nothing.
            var landing = RuleQueries.Landing(peg, board);
            (landing != null && RuleQueries.HoldsOpponent(landing, peg) ? killing : nonKilling).Add(peg);
        }
        // Both lists must hold a peg: without a capture there is nothing to avoid, and without an
        // alternative the capture cannot be avoided.
        if (killing.Count == 0 || nonKilling.Count == 0) return Decline();
        return Accept(BoardOperationsHelper.SelectHeigherQuadrantPeg(nonKilling));
    }
}
