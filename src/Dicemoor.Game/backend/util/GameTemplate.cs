namespace VelaX;

/// <summary>Sample data read by the analytics template front.</summary>
public static class GameTemplate
{
    public static long GetCoins() => 90000000;

    public static string GetUserName() => "SamplePlayer";
}
