/*
 * Keeps two sequences, one for direct draws and one for seeding new generators, so creating a
 * generator does not shift the next Range or Value.
 */
using Dicemoor.Engine.Platform;

namespace V.Tessarin.Tests;

/// <summary>Draws and "clock-seeded" generators all from one seed, so a headless match replays exactly.</summary>
public sealed class SeededRandom : IRandomSource, IRandomFactory
{
    private readonly SystemRandomSource source;
    private readonly Random seeds;

    public SeededRandom(int seed)
    {
        source = new SystemRandomSource(seed);
        // Derived from the seed but different from it: seed 5 gives 156.
        seeds = new Random(seed * 31 + 1);
    }

    public int Range(int minInclusive, int maxExclusive) => source.Range(minInclusive, maxExclusive);
    public float Range(float min, float max) => source.Range(min, max);
    public float Value => source.Value;
    public Random Create(int seed) => new(seed);
    /// <summary>
    /// Advances the seed sequence, so replay depends on generators being requested in the same
    /// order.
    /// </summary>
    public Random CreateClockSeeded() => new(seeds.Next());
}
