using V.Core;

/// <summary>Leave the match for the main menu.</summary>
public sealed class MainMenu_Event : GameEvent
{
}
