using V.Core;

/// <summary>The human tapped its dice (whether or not the roll was refused).</summary>
public sealed class OnDiceRollClicked : GameEvent
{
}
