using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace V.Core;

/// <summary>
/// Makes the standard seedable generator "without a seed": through the current host's random factory
/// when it has one (so tests can script it), otherwise seeded from the process clock.
/// </summary>
internal static class SeedableRandom
{
    private static int counter;

    public static System.Random Create()
    {
        if (EngineHost.HasCurrent && EngineHost.Current.Services.TryGet<IRandomFactory>() is { } factory)
            return factory.CreateClockSeeded();
        return new System.Random(ClockSeed());
    }

    public static int ClockSeed()
    {
        long ticks = System.Diagnostics.Stopwatch.GetTimestamp();
        return HashCode.Combine(ticks, Interlocked.Increment(ref counter));
    }
}
