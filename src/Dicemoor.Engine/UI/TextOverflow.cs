namespace Dicemoor.Engine.UI;

/// <summary>What text beyond its rect does: draw anyway, or get cut at the rect.</summary>
public enum TextOverflow { Overflow, Truncate }
