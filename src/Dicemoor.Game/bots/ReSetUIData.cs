using V.Core;

/// <summary>Resets the seat's re-roll display.</summary>
public sealed class ReSetUIData : GameEvent
{
}
