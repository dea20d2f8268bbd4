using System.Numerics;
using V.Core;

/// <summary>A peg collected a hammer; pickUpPoint is the square's screen position.</summary>
public sealed class CollectableHammerData : GameEvent
{
    public Vector3 pickUpPoint;
    public int playerIndex;

    public CollectableHammerData(Vector3 pickUpPoint, int playerIndex)
    {
        this.pickUpPoint = pickUpPoint;
        this.playerIndex = playerIndex;
    }
}
