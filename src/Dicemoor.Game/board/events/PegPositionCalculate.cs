using V.Core;

/// <summary>Asks the board to snapshot the current seat's pegs.</summary>
public sealed class PegPositionCalculate : GameEvent
{
}
