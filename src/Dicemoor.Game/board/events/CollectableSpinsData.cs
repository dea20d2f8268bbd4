/*
 * Carries the pick-up point and the player index of a collected spin pickup to listeners, as
 * passed in.
 */
using System.Numerics;
using V.Core;

/// <summary>A peg collected a spin pickup.</summary>
public sealed class CollectableSpinsData : GameEvent
{
    public Vector3 pickUpPoint;
    public int playerIndex;

    public CollectableSpinsData(Vector3 pickUpPoint, int playerIndex)
    {
        this.pickUpPoint = pickUpPoint;
        this.playerIndex = playerIndex;
    }
}
