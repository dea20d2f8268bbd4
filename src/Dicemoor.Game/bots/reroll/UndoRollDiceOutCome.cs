using V.Core;

/// <summary>Declared with the re-roll family; nothing raises it.</summary>
public sealed class UndoRollDiceOutCome : GameEvent
{
    public int DiceOutCome;

    public UndoRollDiceOutCome(int diceOutCome) => DiceOutCome = diceOutCome;
}
