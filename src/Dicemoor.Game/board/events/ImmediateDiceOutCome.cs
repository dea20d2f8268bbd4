using V.Core;

/// <summary>A roll was drawn (at roll time, also for re-rolls).</summary>
public sealed class ImmediateDiceOutCome : GameEvent
{
    public int DiceOutCome;
    public bool IsPrimary;

    public ImmediateDiceOutCome(int diceOutCome, bool isPrimary)
    {
        DiceOutCome = diceOutCome;
        IsPrimary = isPrimary;
    }
}
