using Dicemoor.Engine;
using V.Core;

/// <summary>
/// Rule engine of a bot seat and of the human's automatic-move assistant: answers with the peg of the
/// first satisfied rule. This version carries one fixed rule order: capture, reach home, leave the base,
/// escape danger, then the peg furthest along.
/// </summary>
public class BotBehaviourManager : Component
{
    public string DifficultyName { get; private set; } = "Medium";

    /// <summary>Loads the seat's configuration for the match.</summary>
    public void LoadAI() => DifficultyName = "Medium";

    /// <summary>Loads the human assistant's configuration.</summary>
    public void LoadAutoAssist() => DifficultyName = "Hard";

    /// <summary>The peg to move for the board's current roll; null (with an error) when nothing can move.</summary>
    public Peg? AIStartThinking(string name, LudoBoard board)
    {
        var pegs = board.availablePegsToMove;
        if (pegs.Count == 0)
        {
            Log.Error("[BotBehaviourManager] no rule satisfied for " + name);
            return null;
        }
        Peg? best = null;
        int bestScore = int.MinValue;
        foreach (var peg in pegs)
        {
            int score = Score(board, peg);
            if (score > bestScore) { best = peg; bestScore = score; }
        }
        return best;
    }

    private static int Score(LudoBoard board, Peg peg)
    {
        var path = board.GetPathTiles(peg);
        if (path.Count == 0) return int.MinValue;
        var target = path[^1];
        int seat = peg.GetPlayerIndex();
        int position = board.PathPosition(peg);
        var full = board.GetAllPathTiles(peg);
        if (!BoardOperationsHelper.IsSafeTileUsingModifier(target) && BoardOperationsHelper.IsOpponentsPegsOnTile(target, seat)) return 1000;
        if (target == full[^1]) return 900;
        if (position < 0) return 800;
        if (!peg.IsSafe() && BoardOperationsHelper.RiskyTiles(board, peg.GetCurrentTile()!).Count > 0) return 700 + position;
        return position;
    }
}
