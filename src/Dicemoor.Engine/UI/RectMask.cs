namespace Dicemoor.Engine.UI;

/// <summary>Clips the drawing and pointer hits of the children to this object's rect (axis-aligned).</summary>
public sealed class RectMask : Component
{
}
