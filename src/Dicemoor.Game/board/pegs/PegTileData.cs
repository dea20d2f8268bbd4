/// <summary>Position snapshot of one peg of the seat to move.</summary>
public sealed class PegTileData
{
    public Peg peg;
    public int PlayerIndex;
    public Tile? PegTile;
    /// <summary>The peg is in its base.</summary>
    public bool IsHome;
    /// <summary>The peg has walked exactly 56 squares.</summary>
    public bool IsDestiny;
    /// <summary>Position of its square on its path; -1 in the base.</summary>
    public int TileIndex = -1;

    public PegTileData(Peg peg) => this.peg = peg;
}
