using V.Core;

/// <summary>A seat's roll was revealed; the board applies the six rule. PlayerIndex is the turn index.</summary>
public sealed class CheckPlayerDiceOutCome : GameEvent
{
    public int PlayerIndex;
    public int DiceOutCome;

    public CheckPlayerDiceOutCome(int playerIndex, int diceOutCome)
    {
        PlayerIndex = playerIndex;
        DiceOutCome = diceOutCome;
    }
}
