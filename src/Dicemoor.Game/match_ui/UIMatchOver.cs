using Dicemoor.Engine;

/// <summary>Match-over screen.</summary>
public class UIMatchOver : Component
{
}
