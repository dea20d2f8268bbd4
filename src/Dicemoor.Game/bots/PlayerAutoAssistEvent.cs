using V.Core;

/// <summary>A move must be made for the human; its assistant picks a peg.</summary>
public sealed class PlayerAutoAssistEvent : GameEvent
{
}
