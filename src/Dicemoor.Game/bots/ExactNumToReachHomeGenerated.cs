using V.Core;

/// <summary>The squares left to home of the first home-lane peg of the seat to move.</summary>
public sealed class ExactNumToReachHomeGenerated : GameEvent
{
    public int numberToReachHome;

    public ExactNumToReachHomeGenerated(int numberToReachHome)
    {
        this.numberToReachHome = numberToReachHome;
    }
}
