/*
 * Blends two values by a progress that may lie outside 0..1, as overshooting eases produce; only
 * colour channels are held to their range.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.Tweening;

/// <summary>Unclamped interpolations used by the value tweens; cached so tweens allocate none.</summary>
internal static class Lerps
{
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;
    /// <summary>
    /// Halves round to the even number: 0 to 5 at t = 0.5 gives 2.5, so 2.
    /// </summary>
    public static readonly Func<int, int, float, int> Int = static (a, b, t) => (int)MathF.Round(a + (b - a) * t);
    public static readonly Func<Vector2, Vector2, float, Vector2> Vec2 = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector3, Vector3, float, Vector3> Vec3 = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Color, Color, float, Color> Colour = static (a, b, t) =>
        new(Channel(a.R, b.R, t), Channel(a.G, b.G, t), Channel(a.B, b.B, t), Channel(a.A, b.A, t));

    /// <summary>
    /// Clamped before the cast because a byte cannot hold an overshoot: 0 to 200 at t = 1.5 gives
    /// 300, so 255.
    /// </summary>
    private static byte Channel(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0f, 255f);
}
