namespace V.Tessarin;

/// <summary>A side that never moves.</summary>
public class PlayerStaticMovement : PlayerMovement
{
}
