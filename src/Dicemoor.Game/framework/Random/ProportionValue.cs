using Dicemoor.Engine;

namespace V.Core;

/// <summary>Picks one of a set of values whose proportions add up to 1.</summary>
public static class ProportionValue
{
    // Sums that are 1 in decimal can fall short in binary by a few units of the last place.
    private const double RoundingSlack = 1e-9;

    private static readonly HostLocal<HostSlot<System.Random>> random = new(() => new HostSlot<System.Random>());

    private static System.Random Generator => random.Value.Value ??= SeedableRandom.Create();

    public static ProportionValue<T> Create<T>(T value, double proportion) =>
        new() { Value = value, Proportion = proportion };

    /// <summary>
    /// The value of one item, each item chosen with its proportion. Fails when the proportions add up
    /// to less than 1 (beyond rounding) and the draw outlasts them.
    /// </summary>
    public static T ChooseByRandom<T>(this IEnumerable<ProportionValue<T>> collection)
    {
        double x = Generator.NextDouble();
        double total = 0;
        ProportionValue<T>? lastWithShare = null;
        foreach (var item in collection)
        {
            if (x < item.Proportion) return item.Value;
            x -= item.Proportion;
            total += item.Proportion;
            if (item.Proportion > 0) lastWithShare = item;
        }
        if (lastWithShare != null && total >= 1 - RoundingSlack) return lastWithShare.Value;
        throw new InvalidOperationException("The proportions in the collection do not add up to 1.");
    }
}
