/*
 * Paints coins, badges and icons pixel by pixel and keeps each finished texture in a cache under a
 * string key. The public methods pair a key with a drawing function, and Get runs that function
 * only when the key is missing. Disc and Medal do the painting; a mark function can add a white
 * symbol to a disc.
 */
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

    /// <summary>Rank badges: gold, silver, bronze, then plain; a medal with ribbon tails, the number drawn over it.</summary>
    public static Texture Badge(int rank) => rank switch
    {
        1 => Get("badge1", () => Medal(Color.Hex("#ffd54f"), Color.Hex("#e08a00"), Color.Hex("#e53935"))),
        2 => Get("badge2", () => Medal(Color.Hex("#eceff1"), Color.Hex("#8fa3ad"), Color.Hex("#1e88e5"))),
        3 => Get("badge3", () => Medal(Color.Hex("#ffb68a"), Color.Hex("#b5602c"), Color.Hex("#43a047"))),
        _ => Get("badge4", () => Medal(Color.Hex("#b0bec5"), Color.Hex("#546e7a"), Color.Hex("#6d4c41"))),
    };

    public static Texture Silver() => Badge(2);

    /// <summary>
    /// The key alone decides the cache entry: a second call with the same key and another colour
    /// returns the first texture, so each colour needs its own key.
    /// </summary>
    public static Texture Plain(string key, Color color) => Get("plain" + key, () =>
    {
        var t = new Texture(2, 2);
        for (int y = 0; y < 2; y++) for (int x = 0; x < 2; x++) t.SetPixel(x, y, color);
        return t;
    });

    /// <summary>
    /// Unknown picture names give null, so callers must handle a missing icon.
    /// </summary>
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
        // The half-pixel shift puts the centre at 31.5, midway between the two middle pixels,
        // which keeps the disc symmetric.
        var c = new Vector2(Size / 2f - 0.5f);
        float r = Size / 2f - 1f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x, y) - c;
                float d = p.Length();
                // With r = 31, pixels beyond 31 are transparent, those from just over 26 to 31
                // form the rim, and the rest are fill.
                Color col = d > r ? Color.White.WithAlpha(0f) : d > r - 5f ? rim : fill;
                // Marks get the position divided by r, so their coordinates run from about -1 to 1
                // whatever the texture size.
                if (d <= r - 5f && mark != null && mark(p / r)) col = Color.White;
                t.SetPixel(x, y, col);
            }
        return t;
    }

    private const int MedalSize = 96;

    /// <summary>A rosette with a scalloped rim, a shine on its face and two ribbon tails below.</summary>
    private static Texture Medal(Color face, Color rim, Color ribbon)
    {
        var t = new Texture(MedalSize, MedalSize);
        var c = new Vector2(MedalSize / 2f - 0.5f, MedalSize * 0.47f);
        float outer = MedalSize * 0.38f, inner = outer * 0.78f;
        var clear = Color.White.WithAlpha(0f);
        for (int y = 0; y < MedalSize; y++)
            for (int x = 0; x < MedalSize; x++)
            {
                var p = new Vector2(x, y) - c;
                float d = p.Length(), angle = MathF.Atan2(p.Y, p.X);
                // Fourteen lobes swing the edge between 0.84 and 1.0 of outer, about 30.6 to 36.5
                // pixels. The lowest point stays outside inner (about 28.5), so the rim never
                // breaks.
                float scallop = outer * (0.92f + 0.08f * MathF.Cos(14f * angle));
                Color col = clear;
                // Tails: two slanted bands from under the rosette to the bottom edge, notched at the end.
                float tail = MathF.Min(MathF.Abs(p.X - p.Y * 0.45f), MathF.Abs(p.X + p.Y * 0.45f));
                if (p.Y > 0 && tail < MedalSize * 0.09f && y < MedalSize - 2 - MathF.Abs(p.X) * 0.15f) col = (p.X < 0 ? ribbon : ribbon.Darker(0.2f));
                // Later tests paint over earlier ones, so the order matters: rosette over tails,
                // face over rim colour, then the light ring and the shine.
                if (d <= scallop) col = rim;
                if (d <= inner) col = face;
                if (d <= inner && d > inner - 3f) col = rim.Lighter(0.25f);
                // The shine's centre lies about 14 pixels from the middle and its radius is about
                // 10, so it ends near 24, inside the 25.5 limit.
                var shine = p - new Vector2(-inner * 0.35f, -inner * 0.35f);
                if (d <= inner - 3f && shine.Length() < inner * 0.35f) col = Color.Lerp(face, Color.White, 0.45f);
                t.SetPixel(x, y, col);
            }
        return t;
    }

    /// <summary>
    /// The first box is the narrow handle, the second the wide head; they meet at -0.2, the head on
    /// the smaller-Y side.
    /// </summary>
    private static bool HammerMark(Vector2 p) =>
        (MathF.Abs(p.X) < 0.12f && p.Y > -0.2f && p.Y < 0.6f) || (MathF.Abs(p.X) < 0.45f && p.Y > -0.45f && p.Y < -0.2f);

    /// <summary>
    /// Four bars through the centre make eight spokes. The diagonal limit of 0.1 is a half-width of
    /// about 0.07, since the difference grows by the square root of 2 across the bar, which nearly
    /// matches the straight bars' 0.08.
    /// </summary>
    private static bool SpokeMark(Vector2 p) =>
        MathF.Abs(p.X) < 0.08f || MathF.Abs(p.Y) < 0.08f || MathF.Abs(p.X - p.Y) < 0.1f || MathF.Abs(p.X + p.Y) < 0.1f;
}
