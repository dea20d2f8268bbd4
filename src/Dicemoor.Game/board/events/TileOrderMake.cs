using V.Core;

/// <summary>The turn passed to a seat.</summary>
public sealed class TileOrderMake : GameEvent
{
    public int QuadId;

    public TileOrderMake(int quadId)
    {
        QuadId = quadId;
    }
}
