/*
 * Offers a pocket peg when the board allows opening one, and declines otherwise so that the choice
 * falls to another rule.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

/// <summary>Opens a peg from the pocket, chosen at random among the pocket pegs.</summary>
public class PegOut : BotBehaviour<LudoBoard>
{
    public override BotBehaviour<LudoBoard> RunCurrentBehaviour(LudoBoard board)
    {
        Log.Info("Bot== CHECK  PegOut");
        var movable = board.availablePegsToMove;
        if (!board.CanOpenPeg || movable.Count == 0) return Decline();
        // A null tile marks a peg still in the pocket.
        var inPocket = movable.FindAll(p => p.pegPotTile == null);
        Log.Info("Bot== Scanning : number of pegs In Pocket : " + inPocket.Count);
        foreach (var peg in inPocket) Log.Info("Bot== pegs In Pocket NAME : " + peg.Name);
        if (inPocket.Count == 0) return Decline();
        // The empty check above must come first, since the draw needs at least one entry to index.
        var chosen = inPocket[RandomSource.Range(0, inPocket.Count)];
        Log.Info("Bot== Scanning : peg out pegs final " + chosen.Name);
        return Accept(chosen);
    }
}
