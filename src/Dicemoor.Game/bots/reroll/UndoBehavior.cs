/// <summary>Re-roll controller base with its (unused) roll hooks.</summary>
public abstract class UndoBehavior : UndoBehave
{
    public int CurrentRollCost = -1;

    public virtual void Roll() { }

    public virtual int RollCost => CurrentRollCost;

    public virtual void RollDice() { }
}
