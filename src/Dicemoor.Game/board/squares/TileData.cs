/// <summary>A square's number as seen from one seat: its position on that seat's path.</summary>
public sealed class TileData
{
    public int QuadID;
    public int TileID;

    public TileData(int quadId, int tileId)
    {
        QuadID = quadId;
        TileID = tileId;
    }
}
