/// <summary>
/// Read-only board queries for the dice rig, the bot rules and the bot re-roll. Results are new
/// lists owned by the caller; nothing on the board changes.
/// </summary>
public static partial class BoardOperationsHelper
{
    /// <summary>Safe by a modifier or as a block.</summary>
    public static bool IsSafeTileUsingModifier(Tile tile) => tile.isTileTempSafeZone || tile.IsSafe();

    public static int CurrentlyMyPegOnThisTile(Tile tile, Peg peg) => PegCountOnTile(tile, peg.GetPlayerIndex());

    public static int PegCountOnTile(Tile tile, int seat)
    {
        int n = 0;
        foreach (var p in tile.GetPegsOnThisTile()) if (p.GetPlayerIndex() == seat) n++;
        return n;
    }

    public static Dictionary<int, int> CurrentlyOpponetPegOnThisTile(Tile tile, Peg peg) => OpponentsPegCountOnTile(tile, peg.GetPlayerIndex());

    public static Dictionary<int, int> OpponentsPegCountOnTile(Tile tile, int seat)
    {
        var map = new Dictionary<int, int>();
        foreach (var p in tile.GetPegsOnThisTile())
            if (p.GetPlayerIndex() != seat) map[p.GetPlayerIndex()] = map.GetValueOrDefault(p.GetPlayerIndex()) + 1;
        return map;
    }

    public static List<Peg> OpponentsPegsOnTile(Tile tile, int seat) => tile.GetPegsOnThisTile().FindAll(p => p.GetPlayerIndex() != seat);

    // Asked for every square of every path the bots and the rig look at: a loop, not a closure per call.
    public static bool IsOpponentsPegsOnTile(Tile tile, int seat)
    {
        foreach (var peg in tile.GetPegsOnThisTile())
            if (peg.GetPlayerIndex() != seat) return true;
        return false;
    }

    public static bool IsTileInCommonPath(LudoBoard board, Tile tile) => board.CommonPathTiles.Contains(tile);

    /// <summary>The six ring squares from which a peg could reach the square in one roll, nearest first.</summary>
    public static List<Tile> RiskyTiles(LudoBoard board, Tile tile)
    {
        var ring = board.CommonPathTiles;
        int r = ring.IndexOf(tile);
        var list = new List<Tile>(6);
        for (int i = 0; i < 6; i++)
        {
            r--;
            if (r < 0) r = ring.Count - 1;
            list.Add(ring[r]);
        }
        return list;
    }

    /// <summary>
    /// True when a peg of another seat (of <paramref name="onlySeat"/> when given) stands on one of the six
    /// ring squares behind the square and its own path reaches the square in that many steps: a peg that
    /// turns into its home lane first is no threat.
    /// </summary>
    public static bool IsThreatenedFromBehind(LudoBoard board, Tile tile, int seat, int onlySeat = -1)
    {
        var behind = RiskyTiles(board, tile);
        for (int d = 1; d <= behind.Count; d++)
            foreach (var other in behind[d - 1].GetPegsOnThisTile())
            {
                int otherSeat = other.GetPlayerIndex();
                if (otherSeat == seat || (onlySeat >= 0 && otherSeat != onlySeat)) continue;
                var path = board.GetAllPathTiles(other);
                int at = board.PathPosition(other);
                if (at >= 0 && at + d < path.Count && path[at + d] == tile) return true;
            }
        return false;
    }

    public static bool IsPegSafeOnThisTileAfterMove(LudoBoard board, Peg peg, Tile? target)
    {
        if (target == null || IsSafeTileUsingModifier(target) || PegCountOnTile(target, peg.GetPlayerIndex()) > 0 || !IsTileInCommonPath(board, target))
            return true;
        return !IsThreatenedFromBehind(board, target, peg.GetPlayerIndex());
    }

    public static bool IsSafeOnNonSafeTileWithFollower(LudoBoard board, Peg peg, Tile tile)
    {
        int mine = CurrentlyMyPegOnThisTile(tile, peg);
        switch (mine)
        {
            case 0: return false;
            case 1: return !IsThreatenedFromBehind(board, tile, peg.GetPlayerIndex());
            case 2:
                foreach (int seat in CurrentlyOpponetPegOnThisTile(tile, peg).Keys)
                    if (IsThreatenedFromBehind(board, tile, peg.GetPlayerIndex(), seat)) return false;
                return true;
            default: return true;
        }
    }

    public static List<Peg> PegsOnSafeTile(List<Peg> pegs) => pegs.FindAll(p => p.GetCurrentTile()?.IsSafe() == true);
}
