namespace Dicemoor.Engine.Platform;

/// <summary>The standard factory: <see cref="System.Random"/> with a seed, the clock giving the seed when none is asked for.</summary>
public sealed class RandomFactory : IRandomFactory
{
    private readonly IClock clock;
    private int made;

    public RandomFactory(IClock clock) => this.clock = clock ?? throw new ArgumentNullException(nameof(clock));

    public Random Create(int seed) => new(seed);

    public Random CreateClockSeeded() => new(ClockSeed());

    /// <summary>A seed from the device clock, different for every call.</summary>
    public int ClockSeed() => Mix(clock.UtcNow.Ticks, Interlocked.Increment(ref made));

    /// <summary>
    /// A fixed mix of a base and a counter (not HashCode, which is salted per process), so the same base
    /// gives the same seeds every run.
    /// </summary>
    public static int Mix(long basis, int n)
    {
        ulong x = (ulong)basis ^ ((ulong)n * 0x9E3779B97F4A7C15UL);
        x ^= x >> 33;
        x *= 0xFF51AFD7ED558CCDUL;
        x ^= x >> 33;
        return (int)x;
    }
}
