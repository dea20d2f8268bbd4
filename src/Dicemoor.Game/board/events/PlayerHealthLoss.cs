using V.Core;

/// <summary>The slot to move has no auto-move life left. PlayerIndex is the slot index.</summary>
public sealed class PlayerHealthLoss : GameEvent
{
    public int PlayerIndex;

    public PlayerHealthLoss(int playerIndex)
    {
        PlayerIndex = playerIndex;
    }
}
