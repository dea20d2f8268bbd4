namespace Dicemoor.Engine.Platform;

/// <summary>
/// Test double: every draw answers the next queued value as it is (an integer draw answers it as an
/// integer and fails when it lies outside the asked range). Usable both as the platform source and,
/// being a <see cref="System.Random"/>, wherever a seeded generator is expected.
/// </summary>
public sealed class ScriptedRandom : Random, IRandomSource, IRandomFactory
{
    private readonly Queue<double> values = new();

    public ScriptedRandom(params double[] values) => Enqueue(values);

    public int Remaining => values.Count;

    public ScriptedRandom Enqueue(params double[] next)
    {
        foreach (double v in next) values.Enqueue(v);
        return this;
    }

    public int Range(int minInclusive, int maxExclusive) =>
        Int(minInclusive, maxExclusive <= minInclusive ? minInclusive + 1 : maxExclusive);

    public float Range(float min, float max)
    {
        float v = (float)Take();
        if (v < Math.Min(min, max) || v > Math.Max(min, max))
            throw new InvalidOperationException($"Scripted value {v} is outside {min}..{max}.");
        return v;
    }

    public float Value => Range(0f, 1f);

    public override int Next() => Int(0, int.MaxValue);
    public override int Next(int maxValue) => Int(0, maxValue);
    public override int Next(int minValue, int maxValue) => Int(minValue, maxValue);
    public override double NextDouble() => Next01();
    protected override double Sample() => Next01();

    /// <summary>Hands itself out, so code that makes its own generators draws from the same script.</summary>
    Random IRandomFactory.Create(int seed) => this;
    Random IRandomFactory.CreateClockSeeded() => this;

    private double Next01()
    {
        double v = Take();
        if (v is < 0 or >= 1) throw new InvalidOperationException($"Scripted value {v} is outside [0, 1).");
        return v;
    }

    private double Take() =>
        values.Count > 0 ? values.Dequeue() : throw new InvalidOperationException("No scripted random value left.");

    private int Int(int minInclusive, int maxExclusive)
    {
        double v = Take();
        if (v != Math.Floor(v) || v < minInclusive || v >= Math.Max(maxExclusive, minInclusive + 1))
            throw new InvalidOperationException($"Scripted value {v} is not an integer in [{minInclusive}, {maxExclusive}).");
        return (int)v;
    }
}
