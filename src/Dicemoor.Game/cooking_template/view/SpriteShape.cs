namespace V.Tessarin;

public enum SpriteShape
{
    Circle,
    RoundedSquare,
    Plate,
    // Drawn foods, in this order (the painter's premium ring covers this range).
    Bun,
    Patty,
    Lettuce,
    Tomato,
    Fries,
    Lemon,
    // Drawn people and stations.
    Customer,
    Grill,
    Fryer,
    Juicer,
    // A speech bubble whose tail points left, at the customer.
    Bubble,
}
