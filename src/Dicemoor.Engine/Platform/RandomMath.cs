namespace Dicemoor.Engine.Platform;

internal static class RandomMath
{
    /// <summary>min..max at t in 0..1, clamped so rounding never leaves the range.</summary>
    public static float Lerp(float min, float max, float t)
    {
        if (t <= 0f) return min;
        if (t >= 1f) return max;
        float v = min + (max - min) * t;
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        return Math.Clamp(v, lo, hi);
    }
}
