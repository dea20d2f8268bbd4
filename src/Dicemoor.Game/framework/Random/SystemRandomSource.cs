namespace V.Core;

/// <summary>A platform random source over a seedable generator.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    private readonly System.Random random;

    public SystemRandomSource(System.Random random) => this.random = random;

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        // NextDouble never reaches 1, so scale by a hair over the span and clamp to include the top.
        double span = (double)maxInclusive - minInclusive;
        double v = minInclusive + random.NextDouble() * span * (1.0 + 1e-7);
        return (float)Math.Min(v, maxInclusive);
    }
}
