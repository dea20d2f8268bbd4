namespace Dicemoor.Engine.Platform;

/// <summary>Static draws from the current host's <see cref="IRandomSource"/> and generators from its <see cref="IRandomFactory"/>.</summary>
public static class RandomSource
{
    private static IRandomSource Source => EngineHost.Current.Services.Get<IRandomSource>();
    private static IRandomFactory Factory => EngineHost.Current.Services.Get<IRandomFactory>();

    /// <summary>An integer from min (included) to max (excluded).</summary>
    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);

    /// <summary>A float from min to max, both included.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>A float from 0 to 1, both included.</summary>
    public static float Value => Source.Value;

    /// <summary>A new seeded generator; the caller owns it.</summary>
    public static Random Create(int seed) => Factory.Create(seed);

    /// <summary>A new clock-seeded generator; the caller owns it.</summary>
    public static Random CreateClockSeeded() => Factory.CreateClockSeeded();
}
