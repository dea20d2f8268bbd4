using V.Core;

/// <summary>A developer number button was pressed.</summary>
public sealed class RiggedDiceNumber : GameEvent
{
    public int diceNumber;

    public RiggedDiceNumber(int diceNumber)
    {
        this.diceNumber = diceNumber;
    }
}
