namespace Dicemoor.Engine.Platform;

/// <summary>Makes the standard seedable generators; the caller owns each one it gets.</summary>
public interface IRandomFactory
{
    /// <summary>A generator whose draws are fixed by the seed.</summary>
    Random Create(int seed);

    /// <summary>A generator seeded from the clock (and a counter, so two made at once differ).</summary>
    Random CreateClockSeeded();
}
