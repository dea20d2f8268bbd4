namespace Dicemoor.Engine.UI;

/// <summary>What an image fills when it has no sprite (a sprite always draws as its rect).</summary>
public enum ImageShape { Rect, RoundedRect, Circle, Ring }
