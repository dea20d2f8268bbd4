using V.Core;

/// <summary>Asks the app root to start a match.</summary>
public sealed class QuickGame_Event : GameEvent
{
}
