using V.Core;

/// <summary>Raised by the dice 1 s after a roll; IsReRoll for a roll to a given number.</summary>
public sealed class DiceReRoll : GameEvent
{
    public int PlayerIndex;
    public int DiceOutCome;
    public bool IsReRoll;

    public DiceReRoll(int playerIndex, int diceOutCome, bool isReRoll)
    {
        PlayerIndex = playerIndex;
        DiceOutCome = diceOutCome;
        IsReRoll = isReRoll;
    }
}
