/*
 * Paints emoji faces from simple shapes and keeps each finished texture in a cache keyed by emoji.
 * Draw is the way in: on a cache miss it finds the emoji's look, paints the outlined face, then
 * lets Eyes, Mouth and Extra paint over it in that order. Those helpers keep no state; they pick
 * shapes by word and place them at fixed pixel positions, with y growing downwards. Clips stands
 * apart from the painting and builds a fresh set of scale, rotation and bob curves on each call.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Animation;
using Dicemoor.Engine.Graphics;

/// <summary>
/// The emojis' pictures, painted by code: a round face whose colour, eyes, mouth and one extra mark
/// tell the emojis apart, and the short clips a bubble plays them with.
/// </summary>
public static partial class EmojiArt
{
    /// <summary>
    /// Side of the square picture in pixels. The shapes are placed with literal numbers for 128,
    /// such as the centre at 64, so changing this alone moves the border and does not scale the
    /// face.
    /// </summary>
    public const int Size = 128;
    // A picture depends on the emoji alone and is never changed once painted, so every host shares it.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<EmojiSystem.ChatEmoji, Texture> cache = new();

    /// <summary>The emoji's picture, painted once per process.</summary>
    public static Texture Draw(EmojiSystem.ChatEmoji emoji)
    {
        if (cache.TryGetValue(emoji, out var done)) return done;
        // An emoji without a look is painted as Happy but cached under its own key. The fallback
        // argument is evaluated even when the emoji has a look.
        var look = Looks.GetValueOrDefault(emoji, Looks[EmojiSystem.ChatEmoji.Happy]);
        var p = new Painter(Size);
        // The dark disc of radius 58 goes first; the face disc of radius 55 over it leaves a 3
        // pixel outline.
        p.Disc(64, 64, 58, Color.Hex("#3b2a1a"));
        p.Disc(64, 64, 55, Color.Hex(look.Face));
        var ink = Color.Hex("#3b2a1a");
        Eyes(p, look.Eyes, ink);
        Mouth(p, look.Mouth, ink);
        // Comes after the eyes because marks may lie over them: the "shades" bars are painted
        // across the eye discs.
        Extra(p, look.Extra);
        var texture = p.Finish();
        // Stored only once finished, so a failure while painting leaves no half-made picture
        // behind.
        cache[emoji] = texture;
        return texture;
    }

    /// <summary>Bubble clips by name; each plays once.</summary>
    public static AnimationClipDef[] Clips() =>
    [
        new("Pop", 0.6f, loop: false) { Scale = new FloatCurve((0f, 0.3f), (0.18f, 1.15f), (0.32f, 0.95f), (0.6f, 1f)) },
        new("Wobble", 0.7f, loop: false)
        {
            Scale = new FloatCurve((0f, 0.4f), (0.15f, 1.05f), (0.7f, 1f)),
            Rotation = new FloatCurve((0f, 0f), (0.2f, -14f), (0.35f, 12f), (0.5f, -8f), (0.7f, 0f)),
        },
        new("Bounce", 0.7f, loop: false)
        {
            Scale = new FloatCurve((0f, 0.5f), (0.15f, 1.1f), (0.7f, 1f)),
            Bob = new FloatCurve((0f, 0f), (0.2f, 24f), (0.4f, 0f), (0.55f, 10f), (0.7f, 0f)),
        },
        new("Throb", 0.8f, loop: false) { Scale = new FloatCurve((0f, 0.5f), (0.2f, 1.2f), (0.4f, 0.95f), (0.6f, 1.15f), (0.8f, 1f)) },
        new("Glow", 0.75f) { Scale = new FloatCurve((0f, 1f), (0.375f, 1.08f), (0.75f, 1f)) },
    ];

    /// <summary>
    /// Both eyes sit 20 pixels from the middle line, at x 44 and 84. In "wide" and "spiral" the
    /// small ink discs come last so that they stay visible on top.
    /// </summary>
    private static void Eyes(Painter p, string kind, Color ink)
    {
        switch (kind)
        {
            case "wink": p.Disc(44, 52, 8, ink); p.Bar(76, 52, 92, 52, 4, ink); break;
            case "closed": p.Bar(36, 54, 52, 54, 4, ink); p.Bar(76, 54, 92, 54, 4, ink); break;
            case "wide": p.Disc(44, 50, 12, Color.White); p.Disc(84, 50, 12, Color.White); p.Disc(44, 50, 6, ink); p.Disc(84, 50, 6, ink); break;
            case "spiral": p.Ring(44, 52, 11, 3, ink); p.Ring(84, 52, 11, 3, ink); p.Disc(44, 52, 3, ink); p.Disc(84, 52, 3, ink); break;
            // The brows drop towards the nose, from y 38 at the outer ends to y 46 at the inner
            // ones, which gives the angry look.
            case "angry": p.Disc(44, 54, 7, ink); p.Disc(84, 54, 7, ink); p.Bar(32, 38, 54, 46, 4, ink); p.Bar(74, 46, 96, 38, 4, ink); break;
            case "hearts": Heart(p, 44, 52, 10, Color.Hex("#e2364f")); Heart(p, 84, 52, 10, Color.Hex("#e2364f")); break;
            case "sly": p.Bar(34, 52, 54, 50, 5, ink); p.Bar(74, 50, 94, 52, 5, ink); break;
            // Reached by "dots", and by "shades", whose bars Extra adds later.
            default: p.Disc(44, 52, 8, ink); p.Disc(84, 52, 8, ink); break;
        }
    }

    /// <summary>
    /// Grins and smiles use the lower part of a circle, frowns the upper part. The frown's centre
    /// is therefore lower, at y 100: with radius 22 its top comes to y 78, still in the mouth area.
    /// </summary>
    private static void Mouth(Painter p, string kind, Color ink)
    {
        switch (kind)
        {
            case "grin": p.Arc(64, 72, 26, 20, 160, 5, ink); break;
            case "frown": p.Arc(64, 100, 22, 200, 340, 5, ink); break;
            case "o": p.Ring(64, 88, 10, 4, ink); break;
            case "flat": p.Bar(48, 88, 80, 88, 4, ink); break;
            case "tongue": p.Arc(64, 74, 22, 20, 160, 5, ink); p.Disc(72, 96, 8, Color.Hex("#e2546a")); break;
            case "smirk": p.Bar(52, 90, 84, 84, 4, ink); break;
            // Four bars joined end to end: each starts at the point where the one before it
            // stopped, so move shared points together.
            case "zig": p.Bar(46, 90, 56, 84, 4, ink); p.Bar(56, 84, 66, 90, 4, ink); p.Bar(66, 90, 76, 84, 4, ink); p.Bar(76, 84, 84, 90, 4, ink); break;
            default: p.Arc(64, 76, 20, 30, 150, 5, ink); break;
        }
    }

    /// <summary>
    /// Has no default case, so a look with "" keeps a plain face. Paired marks mirror around x 64:
    /// a stripe at x 22 has its twin at 106, the two adding up to 128.
    /// </summary>
    private static void Extra(Painter p, string kind)
    {
        var ink = Color.Hex("#3b2a1a");
        switch (kind)
        {
            case "horns": p.Triangle(28, 30, 40, 4, 48, 22, Color.Hex("#b3202c")); p.Triangle(100, 30, 88, 4, 80, 22, Color.Hex("#b3202c")); break;
            case "tear": p.Disc(40, 72, 6, Color.Hex("#4fb3f0")); p.Triangle(34, 70, 46, 70, 40, 60, Color.Hex("#4fb3f0")); break;
            case "stripes": p.Bar(22, 40, 34, 46, 5, ink); p.Bar(106, 40, 94, 46, 5, ink); p.Bar(58, 14, 60, 28, 4, ink); p.Bar(70, 14, 68, 28, 4, ink); break;
            case "heart": Heart(p, 100, 26, 14, Color.Hex("#e2364f")); break;
            case "thumb": p.Disc(104, 100, 16, Color.Hex("#f5c31e")); p.Bar(104, 70, 104, 96, 9, Color.Hex("#f5c31e")); p.Ring(104, 100, 16, 3, ink); break;
            case "zzz": p.Bar(92, 14, 106, 14, 3, ink); p.Bar(106, 14, 92, 28, 3, ink); p.Bar(92, 28, 106, 28, 3, ink); break;
            case "sweat": p.Disc(100, 34, 6, Color.Hex("#4fb3f0")); break;
            case "cap": p.Arc(64, 40, 44, 200, 340, 10, Color.Hex("#2878e6")); break;
            case "bow": p.Triangle(88, 16, 104, 8, 104, 26, Color.Hex("#e2546a")); p.Triangle(120, 16, 104, 8, 104, 26, Color.Hex("#e2546a")); break;
            case "shades": p.Bar(30, 50, 58, 50, 12, ink); p.Bar(70, 50, 98, 50, 12, ink); p.Bar(58, 48, 70, 48, 3, ink); break;
            case "crown": p.Triangle(40, 20, 52, 2, 64, 20, Color.Hex("#f6c343")); p.Triangle(64, 20, 76, 2, 88, 20, Color.Hex("#f6c343")); break;
        }
    }

    /// <summary>
    /// Two discs form the lobes and a triangle the point. With r = 10 the integer divisions give
    /// discs of radius 6 at x - 5 and x + 5, y - 3, and a triangle from y - 2 down to y + 10. The
    /// extra 1 in the radius makes the lobes overlap instead of just touching.
    /// </summary>
    private static void Heart(Painter p, int x, int y, int r, Color c)
    {
        p.Disc(x - r / 2, y - r / 3, r / 2 + 1, c);
        p.Disc(x + r / 2, y - r / 3, r / 2 + 1, c);
        p.Triangle(x - r, y - r / 4, x + r, y - r / 4, x, y + r, c);
    }
}
