using System.Diagnostics;

namespace V.Core;

/// <summary>Makes the standard seedable generator "without a seed": seeded from the clock, distinct per call.</summary>
internal static class SeedableRandom
{
    private static int counter;

    public static System.Random Create()
    {
        long ticks = Stopwatch.GetTimestamp();
        int mixed = unchecked((int)ticks ^ (int)(ticks >> 32) ^ (Interlocked.Increment(ref counter) * -1640531535));
        return new System.Random(mixed);
    }
}
