namespace Dicemoor.Engine.UI;

/// <summary>How a control shows pressed and disabled: darkening its target graphic, or shrinking slightly.</summary>
public enum SelectionTransition { None, ColorTint, Scale }
