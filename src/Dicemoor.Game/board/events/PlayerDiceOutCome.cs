using V.Core;

/// <summary>The final roll of a seat.</summary>
public sealed class PlayerDiceOutCome : GameEvent
{
    public int PlayerIndex;
    public int DiceOutCome;

    public PlayerDiceOutCome(int playerIndex, int diceOutCome)
    {
        PlayerIndex = playerIndex;
        DiceOutCome = diceOutCome;
    }
}
