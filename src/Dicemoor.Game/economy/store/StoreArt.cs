/*
 * Paints the store's pack pictures in code and caches them per host. The first read of Coins or
 * Gems paints that whole set; later reads return the same list, which the store cells share, so
 * callers must not alter it. Paint chooses a container and a layout by pack index, then draws each
 * spot as a coin or a gem.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;

/// <summary>The five coin and five gem pack pictures (pack, pile, bag, case, vault), painted once per host.</summary>
public static class StoreArt
{
    /// <summary>
    /// Each list stays null until first read, so one set can be painted without the other.
    /// </summary>
    private sealed class Cache { public List<Texture>? Coins, Gems; }

    private static readonly HostLocal<Cache> cache = new(() => new Cache());

    public static List<Texture> Coins => cache.Value.Coins ??= Enumerable.Range(0, 5).Select(i => Paint(i, gem: false)).ToList();
    public static List<Texture> Gems => cache.Value.Gems ??= Enumerable.Range(0, 5).Select(i => Paint(i, gem: true)).ToList();

    private static readonly Color Gold = Color.Hex("#f6c343"), Teal = Color.Hex("#4fd3e8");

    private static Texture Paint(int size, bool gem)
    {
        var p = new PixelCanvas(128);
        var c = gem ? Teal : Gold;
        // Containers go down first so that the coins or gems cover them. Indexes 0 and 1 have
        // none.
        if (size == 2) p.Ellipse(64, 80, 44, 40, Color.Hex("#b07a43"));
        if (size == 3) { p.RoundRect(14, 56, 114, 116, 12, Color.Hex("#8a5d2e")); p.RoundRect(14, 56, 114, 72, 6, Color.Hex("#c9953f")); }
        if (size == 4) { p.RoundRect(8, 40, 120, 122, 14, Color.Hex("#5a6275")); p.Ring(64, 82, 28, 20, Color.Hex("#c7c7d1")); }
        // Each vector is one spot: X and Y are the centre, Z the radius. Larger packs do not
        // always have more spots; index 2 has three, like index 1, but adds the bag.
        var spots = size switch
        {
            0 => new[] { new Vector3(64, 64, 34) },
            1 => new[] { new Vector3(46, 80, 24), new Vector3(82, 80, 24), new Vector3(64, 50, 24) },
            2 => new[] { new Vector3(48, 44, 20), new Vector3(80, 44, 20), new Vector3(64, 30, 20) },
            3 => new[] { new Vector3(36, 48, 18), new Vector3(64, 42, 18), new Vector3(92, 48, 18), new Vector3(50, 28, 16), new Vector3(78, 28, 16) },
            _ => new[] { new Vector3(30, 30, 18), new Vector3(64, 22, 20), new Vector3(98, 30, 18), new Vector3(46, 46, 16), new Vector3(82, 46, 16) },
        };
        foreach (var s in spots)
        {
            if (gem) Gem(p, s.X, s.Y, s.Z, c);
            else Coin(p, s.X, s.Y, s.Z, c);
        }
        return p.Finish();
    }

    private static void Coin(PixelCanvas p, float x, float y, float r, Color c)
    {
        // The darker disc is drawn first and slightly offset, leaving a thin rim visible as
        // thickness. With r = 34 the offset is about 4 pixels.
        p.Disc(x, y + r * 0.12f, r, c.Darker(0.35f));
        p.Disc(x, y, r, c);
        p.Ring(x, y, r * 0.78f, r * 0.64f, c.Darker(0.2f));
        p.Ellipse(x - r * 0.3f, y - r * 0.35f, r * 0.3f, r * 0.16f, Color.White.WithAlpha(0.6f));
    }

    private static void Gem(PixelCanvas p, float x, float y, float r, Color c)
    {
        // The points scale with r around the centre: at (64, 64) with r = 34 the body spans x 30
        // to 98 and y 33.4 to 98. The smaller, lighter face is painted over it, leaving a dark
        // edge.
        Span<Vector2> body = [new(x - r, y - r * 0.3f), new(x - r * 0.5f, y - r * 0.9f), new(x + r * 0.5f, y - r * 0.9f), new(x + r, y - r * 0.3f), new(x, y + r)];
        p.Polygon(body, c.Darker(0.25f));
        Span<Vector2> face = [new(x - r * 0.6f, y - r * 0.3f), new(x - r * 0.3f, y - r * 0.7f), new(x + r * 0.3f, y - r * 0.7f), new(x + r * 0.6f, y - r * 0.3f), new(x, y + r * 0.6f)];
        p.Polygon(face, c);
        p.Ellipse(x - r * 0.25f, y - r * 0.45f, r * 0.22f, r * 0.12f, Color.White.WithAlpha(0.7f));
    }
}
