using V.Core;

/// <summary>Asks to leave a match or a meta screen for the lobby.</summary>
public sealed class MainMenu_Event : GameEvent
{
}
