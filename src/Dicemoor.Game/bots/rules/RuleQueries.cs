/// <summary>Small board readings shared by the move rules.</summary>
internal static class RuleQueries
{
    public static int Roll(LudoBoard board) => board.currentDiceOutCome?.DiceOutCome ?? 0;

    /// <summary>Position of the peg's square in the path, -1 in its pocket.</summary>
    public static int Index(List<Tile> path, Peg peg) => peg.pegPotTile == null ? -1 : path.IndexOf(peg.pegPotTile);

    public static Tile? Landing(Peg peg, LudoBoard board) => BoardOperationsHelper.TileAfterMove(peg, Roll(board), board);

    public static bool HoldsOpponent(Tile tile, Peg peg) => BoardOperationsHelper.IsOpponentsPegsOnTile(tile, peg.GetPlayerIndex());

    public static bool IsSafe(Tile tile) => BoardOperationsHelper.IsSafeTileUsingModifier(tile);

    public static bool OnRing(LudoBoard board, Tile? tile) => tile != null && BoardOperationsHelper.IsTileInCommonPath(board, tile);
}
