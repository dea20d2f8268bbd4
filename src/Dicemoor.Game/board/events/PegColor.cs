using V.Core;

/// <summary>A colour was chosen for a seat.</summary>
public sealed class PegColor : GameEvent
{
    public int ColorIndex;
    public int PlayerIndex;

    public PegColor(int colorIndex, int playerIndex)
    {
        ColorIndex = colorIndex;
        PlayerIndex = playerIndex;
    }
}
