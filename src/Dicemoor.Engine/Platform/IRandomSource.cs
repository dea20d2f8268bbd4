namespace Dicemoor.Engine.Platform;

/// <summary>Uniform random draws the platform offers.</summary>
public interface IRandomSource
{
    /// <summary>An integer from min (included) to max (excluded); min when max is not above min.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float from min to max, both included.</summary>
    float Range(float min, float max);

    /// <summary>A float from 0 to 1, both included.</summary>
    float Value { get; }
}
