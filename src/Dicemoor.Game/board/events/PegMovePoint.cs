using Dicemoor.Engine;
using V.Core;

/// <summary>A reward flies from the peg's square to the top bar.</summary>
public sealed class PegMovePoint : GameEvent
{
    public Transform MovePoint;
    public Peg MovablePeg;
    public string EventType;

    public PegMovePoint(Transform movePoint, Peg movablePeg, string eventType)
    {
        MovePoint = movePoint;
        MovablePeg = movablePeg;
        EventType = eventType;
    }
}
