using V.Core;

/// <summary>The simulated match-making found the opponents.</summary>
public sealed class FoundOpponent_Event : GameEvent
{
}
