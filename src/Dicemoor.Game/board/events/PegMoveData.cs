using V.Core;

/// <summary>A peg started walking.</summary>
public sealed class PegMoveData : GameEvent
{
    public Peg peg;

    public PegMoveData(Peg peg)
    {
        this.peg = peg;
    }
}
