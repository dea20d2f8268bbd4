using V.Core;

/// <summary>The human's move window ended with movable pegs; the match screen plays the move.</summary>
public sealed class AutoMove : GameEvent
{
}
