using System.Numerics;
using V.Core;

namespace V.Tessarin;

/// <summary>Where a view may show the opponent's hand; world units.</summary>
public sealed class ShowOpponentHand_Event : GameEvent
{
    public Vector3 Position;
    public Vector3 Offset;

    public ShowOpponentHand_Event(Vector3 position, Vector3 offset)
    {
        Position = position;
        Offset = offset;
    }
}
