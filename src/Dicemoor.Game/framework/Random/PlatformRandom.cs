using Dicemoor.Engine;

namespace V.Core;

/// <summary>The current host's platform random source; replace it to script draws or to plug in the platform's own.</summary>
public static class PlatformRandom
{
    private static readonly HostLocal<HostSlot<IRandomSource>> source = new(() => new HostSlot<IRandomSource>());

    public static IRandomSource Source
    {
        get => source.Value.Value ??= new SystemRandomSource(SeedableRandom.Create());
        set => source.Value.Value = value;
    }

    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);

    public static float Range(float minInclusive, float maxInclusive) => Source.Range(minInclusive, maxInclusive);
}
