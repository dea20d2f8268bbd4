/// <summary>
/// The path rule of a roll, over plain positions: a peg's position on its seat's path counts from 0
/// (its start square); -1 is the base.
/// </summary>
public static class MoveRules
{
    /// <summary>
    /// Path positions the peg would walk for the number, in order; empty when it may not move.
    /// Leaving the base takes the peg to its start square whatever the opening number.
    /// </summary>
    public static List<int> PathPositions(int position, int number, IReadOnlyCollection<int> pocketOpeners, int pathLength)
    {
        var result = new List<int>();
        if (position < 0)
        {
            if (pocketOpeners.Contains(number)) result.Add(0);
            return result;
        }
        if (number < 1 || position + number >= pathLength) return result;
        for (int i = position + 1; i <= position + number; i++) result.Add(i);
        return result;
    }

    /// <summary>True when a peg at the position may move the number (home pegs never move).</summary>
    public static bool CanMove(int position, bool isHome, int number, IReadOnlyCollection<int> pocketOpeners, int pathLength) =>
        !isHome && PathPositions(position, number, pocketOpeners, pathLength).Count > 0;

    /// <summary>
    /// A move may be played without asking: none or one candidate, or every candidate still in base
    /// (they would all go to the same start square).
    /// </summary>
    public static bool CanAutoMove(IReadOnlyList<bool> movableInBase)
    {
        if (movableInBase.Count == 0) return false;
        if (movableInBase.Count == 1) return true;
        foreach (bool inBase in movableInBase) if (!inBase) return false;
        return true;
    }

    /// <summary>
    /// Who moves next after a finished walk: a capture gives an extra turn, then arriving home, then a 6.
    /// </summary>
    public static bool SamePlayerAgain(bool captured, bool reachedHome, int rolled) => captured || reachedHome || rolled == 6;
}
