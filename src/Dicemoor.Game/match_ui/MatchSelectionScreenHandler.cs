using Dicemoor.Engine;

/// <summary>Mode and colour selection screen.</summary>
public class MatchSelectionScreenHandler : Component
{
}
