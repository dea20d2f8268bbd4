namespace Dicemoor.Engine.Platform;

/// <summary>
/// Every draw of a run fixed by one seed: the platform source and every generator code makes for itself
/// (which would otherwise be seeded from the clock). One seed replays one run.
/// </summary>
public sealed class SeededRandom : IRandomSource, IRandomFactory
{
    private readonly SystemRandomSource draws;
    private int made;

    public SeededRandom(int seed)
    {
        Seed = seed;
        draws = new SystemRandomSource(seed);
    }

    public int Seed { get; }

    public int Range(int minInclusive, int maxExclusive) => draws.Range(minInclusive, maxExclusive);
    public float Range(float min, float max) => draws.Range(min, max);
    public float Value => draws.Value;

    public Random Create(int seed) => new(seed);

    public Random CreateClockSeeded() => new(RandomFactory.Mix(Seed, Interlocked.Increment(ref made)));
}
