using V.Core;

/// <summary>A peg click was accepted (or the move window ended); the board stores the highlighted seat.</summary>
public sealed class MakeHiLight : GameEvent
{
    public int DiceNumber;
    public int PlayerIndex;

    public MakeHiLight(int playerIndex, int diceNumber)
    {
        PlayerIndex = playerIndex;
        DiceNumber = diceNumber;
    }
}
