using Dicemoor.Engine.Graphics;

/// <summary>The board's palette, by colour code (0 Blue, 1 Green, 2 Red, 3 Yellow).</summary>
public static class BoardLook
{
    private static readonly Color[] seat =
    [
        new(40, 120, 230), new(40, 170, 80), new(225, 50, 60), new(245, 195, 30),
    ];

    public static Color SeatColor(int colorCode) => seat[Math.Clamp(colorCode, 0, 3)];
    public static readonly Color Ring = new(250, 250, 246);
    public static readonly Color Line = new(60, 60, 70);
    /// <summary>Safe-square star on a white ring square.</summary>
    public static readonly Color Star = new(125, 125, 140);
    public static readonly Color Board = new(236, 228, 210);
    public static readonly Color Frame = new(110, 70, 40);

    /// <summary>Counter colour from a picture name: red, green, blue, olive yellow; red when none matches.</summary>
    public static Color CounterColor(string? name)
    {
        string n = (name ?? "").ToLowerInvariant();
        if (n.Contains("red")) return new Color(255, 0, 0);
        if (n.Contains("green")) return new Color(0, 255, 0);
        if (n.Contains("blue")) return new Color(0, 0, 255);
        if (n.Contains("yellow")) return Color.FromFloats(0.6f, 0.6f, 0f);
        return new Color(255, 0, 0);
    }
}
