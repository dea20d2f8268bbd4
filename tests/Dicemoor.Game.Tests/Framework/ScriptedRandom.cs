namespace Dicemoor.Game.Tests.Framework;

/// <summary>A seedable-generator stand-in that returns scripted draws in order and records the bounds asked for.</summary>
public sealed class ScriptedRandom : Random
{
    private readonly Queue<double> draws;
    public readonly List<(int min, int max)> Asked = new();

    public ScriptedRandom(params double[] draws) : base(1) => this.draws = new Queue<double>(draws);

    public override int Next(int minValue, int maxValue)
    {
        if (maxValue < minValue) throw new ArgumentOutOfRangeException(nameof(minValue));
        Asked.Add((minValue, maxValue));
        return (int)draws.Dequeue();
    }

    public override int Next(int maxValue) => Next(0, maxValue);

    public override double NextDouble() => draws.Dequeue();
}
