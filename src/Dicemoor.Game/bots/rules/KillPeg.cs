/*
 * Scans the movable pegs once, keeps the best capture seen so far, and declines when no landing on
 * an unsafe square holds an opponent.
 */
using Dicemoor.Engine;

/// <summary>Captures: picks the killer whose victim has travelled furthest, the earlier killer on a tie.</summary>
public class KillPeg : BotBehaviour<LudoBoard>
{
    public override BotBehaviour<LudoBoard> RunCurrentBehaviour(LudoBoard board)
    {
        Peg? best = null;
        // Starts below zero so that a victim with 0 tiles travelled still beats it.
        int bestVictim = -1, killers = 0;
        foreach (var peg in board.availablePegsToMove)
        {
            var landing = RuleQueries.Landing(peg, board);
            if (landing == null || RuleQueries.IsSafe(landing)) continue;
            var victims = BoardOperationsHelper.OpponentsPegsOnTile(landing, peg.GetPlayerIndex());
            if (victims.Count == 0) continue;
            killers++;
            // Only the first victim on the square is measured, even when several stand there.
            int travelled = victims[0].TraversedTiles();
            if (travelled > bestVictim)
            {
                bestVictim = travelled;
                best = peg;
            }
        }
        Log.Info("Bot AI KILLING PEG Count : " + killers);
        Log.Info("Bot AI KILLED PEG Count : " + killers);
        return best != null ? Accept(best) : Decline();
    }
}
