namespace Dicemoor.Engine.UI;

/// <summary>What text beyond its rect does: draw anyway, get cut at the rect, or end in "…" where it would leave it.</summary>
public enum TextOverflow { Overflow, Truncate, Ellipsis }
