/// <summary>Queries along a peg's own path and the number lists of the dice rig.</summary>
public static partial class BoardOperationsHelper
{
    private static int Position(Peg peg, LudoBoard board) => board.PathPosition(peg);

    /// <summary>
    /// Squares ahead of the peg, its own excluded and the last included: at position 50 of a
    /// 57-square path, GetRange(51, 6) gives indexes 51 to 56.
    /// </summary>
    public static List<Tile> RemainingTileToTraverse(Peg peg, LudoBoard board)
    {
        var path = board.GetAllPathTiles(peg);
        int a = Position(peg, board);
        return path.GetRange(a + 1, path.Count - a - 1);
    }

    public static Tile? TileAfterMove(Peg peg, int steps, LudoBoard board)
    {
        var path = board.GetAllPathTiles(peg);
        int t = Position(peg, board) + steps;
        // The last square needs an exact roll: on 57 squares a peg at 54 reaches index 56 with 2
        // steps, while 3 steps give 57 and so null.
        return t > path.Count - 1 || t < 0 ? null : path[t];
    }

    /// <summary>
    /// A peg without a current tile enters at path[0] on a 6; other cases go through TileAfterMove.
    /// </summary>
    public static Tile? TileAfterMoveWithPegOut(Peg peg, int steps, LudoBoard board) =>
        peg.GetCurrentTile() == null && steps == 6 ? board.GetAllPathTiles(peg)[0] : TileAfterMove(peg, steps, board);

    public static bool IsOpponentInChaseRange(Peg peg, int n, LudoBoard board)
    {
        var path = board.GetAllPathTiles(peg);
        int a = Position(peg, board);
        for (int i = 0; i <= n + 5; i++)
        {
            int p = a + 1 + i;
            if (p >= path.Count) break;
            // Index i lies i + 1 steps ahead and nearer hits are skipped, so n = 0 checks
            // distances 1 to 6 and n = 6 checks 7 to 12.
            if (i >= n && IsOpponentsPegsOnTile(path[p], peg.GetPlayerIndex())) return true;
        }
        return false;
    }

    public static List<Tuple<Tile, int, int>> TileDiffrenceFromOpponent(Peg peg, LudoBoard board)
    {
        var list = new List<Tuple<Tile, int, int>>();
        int k = 0;
        foreach (var t in RemainingTileToTraverse(peg, board))
        {
            k++;
            int n = OpponentsPegsOnTile(t, peg.GetPlayerIndex()).Count;
            // Tuple order is square, number of opposing pegs, steps from the peg; entries run
            // nearest first.
            if (n > 0) list.Add(new Tuple<Tile, int, int>(t, n, k));
        }
        return list;
    }

    /// <summary>
    /// Needs a non-empty list; the strict comparison keeps the earlier peg on a tie.
    /// </summary>
    public static Peg SelectHeigherQuadrantPeg(List<Peg> pegs)
    {
        var best = pegs[0];
        foreach (var p in pegs) if (p.TraversedTiles() > best.TraversedTiles()) best = p;
        return best;
    }

    public static Peg SelectLowerQuadrantPeg(List<Peg> pegs)
    {
        var best = pegs[0];
        foreach (var p in pegs) if (p.TraversedTiles() < best.TraversedTiles()) best = p;
        return best;
    }

    private static bool Usable(Peg p) => p.GetCurrentTile() != null && p.IsActiveAndEnabled && !p.IsReachedHome;

    public static int GetPegsInBaseCount(int seat, LudoBoard board)
    {
        int n = 0;
        foreach (var p in board.GetPegsForThisPlayer(seat))
            if (p.GetCurrentTile() == null && p.IsActiveAndEnabled && !p.IsReachedHome) n++;
        return n;
    }

    /// <summary>
    /// Collects each step count from 1 to 6 that take accepts, peg by peg. Duplicates stay: two
    /// pegs that both need a 3 put 3 in the list twice.
    /// </summary>
    private static List<int> Numbers(int seat, LudoBoard board, Func<Peg, List<Tile>, int, int, bool> take)
    {
        var result = new List<int>();
        var pegs = board.GetPegsForThisPlayer(seat);
        // The first peg's path length bounds the whole seat, so the seat needs at least one peg
        // and paths of equal length.
        int length = board.GetAllPathTiles(pegs[0]).Count;
        foreach (var peg in pegs)
        {
            if (!Usable(peg)) continue;
            var path = board.GetAllPathTiles(peg);
            int a = Position(peg, board);
            for (int d = 1; d <= 6 && a + d < length; d++)
                if (take(peg, path, a, d)) result.Add(d);
        }
        return result;
    }

    public static List<int> GetNumbersToKill(int seat, LudoBoard board) => Numbers(seat, board,
        (peg, path, a, d) => !IsSafeTileUsingModifier(path[a + d]) && IsOpponentsPegsOnTile(path[a + d], peg.GetPlayerIndex()));

    public static List<int> GetNumbersToReachSafeTile(int seat, LudoBoard board) => Numbers(seat, board,
        (peg, path, a, d) => IsSafeTileUsingModifier(path[a + d]));

    public static List<int> GetNumbersToReachHome(int seat, LudoBoard board) => Numbers(seat, board,
        (peg, path, a, d) => a + d == path.Count - 1);

    /// <summary>
    /// Counts landing on one index, not passing it: with, say, 57 squares and a BoardSize of 6,
    /// index 51.
    /// </summary>
    public static List<int> GetNumbersToReachHomeLane(int seat, LudoBoard board) => Numbers(seat, board,
        (peg, path, a, d) => a + d == path.Count - board.inGameMatchData.BoardSize);
}
