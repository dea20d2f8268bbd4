/*
 * Loads the reward calendar and gives its money lines a coin icon drawn pixel by pixel. Load
 * throws when the asset is missing, and otherwise changes the loaded calendar in place before
 * returning it.
 */
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Graphics;
using V.Core;

namespace V.Tessarin.Example;

/// <summary>The example's daily-reward calendar, from "cooking/daily_rewards", with its reward kinds' icons drawn by code.</summary>
public static class ExampleDailyRewards
{
    public const string AssetPath = "cooking/daily_rewards";
    public const string Money = "Money";

    public static DailyRewardData Load()
    {
        var calendar = Resources.Load<DailyRewardData>(AssetPath) ?? throw new FileNotFoundException("Missing data asset " + AssetPath + ".");
        // Drawn once per Load and shared by the lines that need it; an icon already set is kept.
        var coin = Coin();
        foreach (var bundle in calendar.DailyRewards)
            foreach (var line in bundle.RewardItems)
                if (line.type.name == Money) line.type.icon ??= coin;
        return calendar;
    }

    /// <summary>A gold coin with a darker rim.</summary>
    private static Texture Coin()
    {
        const int size = 64;
        var t = new Texture(size, size);
        var gold = Color.Hex("#ffd166");
        var rim = Color.Hex("#c9962b");
        float c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // The centre is (64 - 1) / 2 = 31.5, between pixels. Distances above 31.5 are
                // clear, above 25.5 rim, and the rest gold.
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                t.SetPixel(x, y, d > c ? Color.Clear : d > c - 6 ? rim : gold);
            }
        t.MarkChanged();
        return t;
    }
}
