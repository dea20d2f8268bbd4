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
    public int ClockSeed()
    {
        long ticks = clock.UtcNow.Ticks;
        int n = Interlocked.Increment(ref made);
        // A fixed mix (not HashCode, which is salted per process) so a manual clock gives the same seeds every run.
        ulong x = (ulong)ticks ^ ((ulong)n * 0x9E3779B97F4A7C15UL);
        x ^= x >> 33;
        x *= 0xFF51AFD7ED558CCDUL;
        x ^= x >> 33;
        return (int)x;
    }
}
