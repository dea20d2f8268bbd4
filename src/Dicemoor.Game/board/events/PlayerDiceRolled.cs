using V.Core;

/// <summary>The dice animation revealed its outcome.</summary>
public sealed class PlayerDiceRolled : GameEvent
{
    public int PlayerIndex;
    public int DiceOutCome;

    public PlayerDiceRolled(int playerIndex, int diceOutCome)
    {
        PlayerIndex = playerIndex;
        DiceOutCome = diceOutCome;
    }
}
