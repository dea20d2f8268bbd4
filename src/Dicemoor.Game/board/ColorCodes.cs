/// <summary>Seat colour ids.</summary>
public static class ColorCodes
{
    /// <summary>
    /// The ids follow the order of BoardBuilder.SeatNames, Blue 0 to Yellow 3.
    /// </summary>
    public const byte BlueColor = 0;
    public const byte GreenColor = 1;
    public const byte RedColor = 2;
    public const byte YellowColor = 3;
}
