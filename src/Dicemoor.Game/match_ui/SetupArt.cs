using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;

/// <summary>Small pictures of the set-up and result screens, drawn by code once per host.</summary>
public static class SetupArt
{
    private const int Size = 64;

    private sealed class Cache { public readonly Dictionary<string, Texture> Items = new(); }

    private static readonly HostLocal<Cache> cache = new(() => new Cache());

    public static Texture Coin() => Get("coin", () => Disc(Color.Hex("#ffc93c"), Color.Hex("#c98a0b"), null));
    public static Texture Hammer() => Get("hammer", () => Disc(Color.Hex("#8d6e63"), Color.Hex("#4e342e"), HammerMark));
    public static Texture Spin() => Get("spin", () => Disc(Color.Hex("#7e57c2"), Color.Hex("#4527a0"), SpokeMark));
    public static Texture Gem() => Get("gem", () => Disc(Color.Hex("#26c6da"), Color.Hex("#00838f"), null));

    /// <summary>Rank badges: gold, silver, bronze, then plain.</summary>
    public static Texture Badge(int rank) => rank switch
    {
        1 => Get("badge1", () => Disc(Color.Hex("#ffd54f"), Color.Hex("#ff8f00"), null)),
        2 => Get("badge2", () => Disc(Color.Hex("#cfd8dc"), Color.Hex("#78909c"), null)),
        3 => Get("badge3", () => Disc(Color.Hex("#ffab91"), Color.Hex("#bf5f2f"), null)),
        _ => Get("badge4", () => Disc(Color.Hex("#90a4ae"), Color.Hex("#455a64"), null)),
    };

    public static Texture Silver() => Badge(2);

    public static Texture Plain(string key, Color color) => Get("plain" + key, () =>
    {
        var t = new Texture(2, 2);
        for (int y = 0; y < 2; y++) for (int x = 0; x < 2; x++) t.SetPixel(x, y, color);
        return t;
    });

    public static Texture? RewardIcon(string picture) => picture switch
    {
        "hammer" => Hammer(),
        "spin" => Spin(),
        _ => null,
    };

    private static Texture Get(string key, Func<Texture> make)
    {
        var items = cache.Value.Items;
        if (!items.TryGetValue(key, out var t)) items[key] = t = make();
        return t;
    }

    private static Texture Disc(Color fill, Color rim, Func<Vector2, bool>? mark)
    {
        var t = new Texture(Size, Size);
        var c = new Vector2(Size / 2f - 0.5f);
        float r = Size / 2f - 1f;
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            var p = new Vector2(x, y) - c;
            float d = p.Length();
            Color col = d > r ? Color.White.WithAlpha(0f) : d > r - 5f ? rim : fill;
            if (d <= r - 5f && mark != null && mark(p / r)) col = Color.White;
            t.SetPixel(x, y, col);
        }
        return t;
    }

    private static bool HammerMark(Vector2 p) =>
        (MathF.Abs(p.X) < 0.12f && p.Y > -0.2f && p.Y < 0.6f) || (MathF.Abs(p.X) < 0.45f && p.Y > -0.45f && p.Y < -0.2f);

    private static bool SpokeMark(Vector2 p) =>
        MathF.Abs(p.X) < 0.08f || MathF.Abs(p.Y) < 0.08f || MathF.Abs(p.X - p.Y) < 0.1f || MathF.Abs(p.X + p.Y) < 0.1f;
}
