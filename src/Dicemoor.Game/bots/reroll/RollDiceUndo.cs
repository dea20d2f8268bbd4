using Dicemoor.Engine;

/// <summary>Scene marker of the re-roll; it has no behaviour of its own.</summary>
public class RollDiceUndo : Component
{
}
