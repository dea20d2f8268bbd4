using V.Core;

/// <summary>Switches off the highlights of a seat's pegs.</summary>
public sealed class ResetHiLight : GameEvent
{
    public int PlayerIndex;

    public ResetHiLight(int playerIndex)
    {
        PlayerIndex = playerIndex;
    }
}
