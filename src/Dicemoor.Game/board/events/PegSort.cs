using V.Core;

/// <summary>A walk ended; peg draw order is refreshed.</summary>
public sealed class PegSort : GameEvent
{
}
