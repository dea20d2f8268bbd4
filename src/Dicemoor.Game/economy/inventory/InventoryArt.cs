/*
 * Paints the two marks of the inventory cells from simple shapes. The first read of Tick or
 * Padlock paints its texture and stores it in the cache, and later reads return the stored one.
 * Shapes painted later cover earlier ones, so their order matters.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;

/// <summary>The tick and padlock of the inventory cells, painted once per host.</summary>
public static class InventoryArt
{
    private sealed class Cache { public Texture? Tick, Padlock; }

    private static readonly HostLocal<Cache> cache = new(() => new Cache());

    public static Texture Tick => cache.Value.Tick ??= PaintTick();
    public static Texture Padlock => cache.Value.Padlock ??= PaintPadlock();

    private static Texture PaintTick()
    {
        var p = new PixelCanvas(64);
        p.Disc(32, 32, 31, Color.Hex("#2e8b46"));
        // Radius 28 over 31 leaves a darker rim 3 wide.
        p.Disc(32, 32, 28, Color.Hex("#3fb95a"));
        p.Capsule(18, 33, 28, 43, 4.5f, Color.White);
        // Starts where the first stroke ends, at 28, 43, so the two join into a tick.
        p.Capsule(28, 43, 46, 22, 4.5f, Color.White);
        return p.Finish();
    }

    private static Texture PaintPadlock()
    {
        var p = new PixelCanvas(64);
        p.Arc(32, 26, 13, 6, 180, 360, Color.Hex("#c7c7d1"));
        // The arc around x 32 with radius 13 ends at 19 and 45, where these two bars carry it down
        // behind the body.
        p.Capsule(19, 26, 19, 32, 3, Color.Hex("#c7c7d1"));
        p.Capsule(45, 26, 45, 32, 3, Color.Hex("#c7c7d1"));
        p.RoundRect(12, 30, 52, 60, 8, Color.Hex("#f6c343"));
        p.RoundRect(15, 33, 49, 57, 6, Color.Hex("#ffd75e"));
        p.Disc(32, 42, 5, Color.Hex("#5a3d0a"));
        p.Capsule(32, 44, 32, 52, 2.5f, Color.Hex("#5a3d0a"));
        return p.Finish();
    }
}
