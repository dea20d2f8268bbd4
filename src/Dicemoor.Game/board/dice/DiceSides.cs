/*
 * Paints six dice faces through HostLocal and hands them out as an array in which index 0 is the
 * face with one pip.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;

/// <summary>The spare dice's six faces, 1 to 6, painted by code once per host.</summary>
public static class DiceSides
{
    private static readonly HostLocal<Texture[]> faces = new(Paint);

    public static Texture[] Load() => faces.Value;

    private static Texture[] Paint()
    {
        // Pips sit on a 3 by 3 grid: coordinates times 24 give 24, 48 or 72, so (2, 2) lands on
        // the centre at 48.
        var pips = new[]
        {
            new[] { (2, 2) }, new[] { (1, 1), (3, 3) }, new[] { (1, 1), (2, 2), (3, 3) },
            new[] { (1, 1), (3, 1), (1, 3), (3, 3) }, new[] { (1, 1), (3, 1), (2, 2), (1, 3), (3, 3) },
            new[] { (1, 1), (3, 1), (1, 2), (3, 2), (1, 3), (3, 3) },
        };
        var result = new Texture[6];
        var ink = Color.Hex("#3b2a1a");
        for (int n = 0; n < 6; n++)
        {
            var p = new Painter(96);
            p.Disc(48, 48, 47, Color.Hex("#c9953f"));
            // Painted over the larger disc, so a rim 3 wide stays visible.
            p.Disc(48, 48, 44, Color.White);
            foreach (var (x, y) in pips[n]) p.Disc(x * 24, y * 24, 8, ink);
            result[n] = p.Finish();
        }
        return result;
    }
}
