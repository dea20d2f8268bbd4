namespace V.Tessarin;

public enum SpriteShape
{
    Circle,
    RoundedSquare,
    Plate,
}
