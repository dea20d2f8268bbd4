using V.Core;

/// <summary>The seat to move; its pegs idle, the others freeze.</summary>
public sealed class TurnHighlight : GameEvent
{
    public int PlayerIndex;

    public TurnHighlight(int playerIndex)
    {
        PlayerIndex = playerIndex;
    }
}
