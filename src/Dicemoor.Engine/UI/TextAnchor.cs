namespace Dicemoor.Engine.UI;

/// <summary>Nine alignment positions, for text and layout children.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
