using V.Core;

/// <summary>Ends the turn without an extra turn.</summary>
public sealed class TurnChange : GameEvent
{
}
