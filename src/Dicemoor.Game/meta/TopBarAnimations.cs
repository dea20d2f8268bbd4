using Dicemoor.Engine;

/// <summary>Top bar reward animations.</summary>
public class TopBarAnimations : Component
{
}
