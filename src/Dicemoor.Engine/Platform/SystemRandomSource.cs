namespace Dicemoor.Engine.Platform;

/// <summary>An <see cref="IRandomSource"/> over a <see cref="System.Random"/> it is given (and then owns).</summary>
public sealed class SystemRandomSource : IRandomSource
{
    // 2^24 + 1 evenly spaced steps, each exact as a float, so 0 and 1 can both come up.
    private const int Steps = 1 << 24;
    private readonly Random random;

    public SystemRandomSource(Random random) => this.random = random ?? throw new ArgumentNullException(nameof(random));

    public SystemRandomSource(int seed) : this(new Random(seed)) { }

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max) => RandomMath.Lerp(min, max, Value);

    public float Value => random.Next(0, Steps + 1) / (float)Steps;
}
