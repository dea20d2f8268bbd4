using Dicemoor.Engine;

/// <summary>Colour choice of the human before a match.</summary>
public class PlayerPegColorSelection : Component
{
}
