using Dicemoor.Engine;

/// <summary>Stake box screen.</summary>
public class WageringUIManager : Component
{
}
