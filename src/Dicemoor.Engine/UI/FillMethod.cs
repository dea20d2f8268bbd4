namespace Dicemoor.Engine.UI;

/// <summary>How a partial fill amount cuts an image: whole, radial (clockwise from top), left to right, bottom to top.</summary>
public enum FillMethod { None, Radial360, Horizontal, Vertical }
