/*
 * Checks weighted picks with scripted random numbers, so that each result can be worked out by
 * hand. ProbabilityMap draws whole numbers from 1 to its total weight, while ProbabilityItem and
 * ChooseByRandom work from fractions. Each test installs a ScriptedRandom before it picks; the
 * numbers are handed out in order, and Remaining tells how many are unused.
 */
using Dicemoor.Engine.Platform;
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

public class WeightedRandomTests : HostFixture
{
    /// <summary>
    /// Plays each possible draw once, from 1 to the total, so the result at index i belongs to draw
    /// i + 1 and the exact bounds of each range show.
    /// </summary>
    private int[] DrawAll(ProbabilityMap<int> map, int total)
    {
        InstallPlatform(new ScriptedRandom(Enumerable.Range(1, total).Select(d => (double)d).ToArray()));
        return Enumerable.Range(0, total).Select(_ => map.Get()).ToArray();
    }

    [Theory]
    [InlineData(70, 30, 30, 1)]   // lighter entry first: draws 1..30 give 1
    [InlineData(50, 50, 50, 0)]   // equal weights keep insertion order: draws 1..50 give 0
    [InlineData(100, 0, 0, 1)]    // weight 0 owns no range
    [InlineData(0, 100, 100, 1)]
    public void Draw_ranges_follow_ascending_weight_then_insertion(int w0, int w1, int firstCount, int firstValue)
    {
        var map = new ProbabilityMap<int>();
        map.Add(0, w0);
        map.Add(1, w1);
        Assert.Equal(100, map.GetTotalProbability());

        var results = DrawAll(map, 100);
        // The keys are 0 and 1, so 1 - firstValue is the other one. With firstCount 0 this first
        // check covers nothing, and all 100 draws must give the other key.
        Assert.All(results.Take(firstCount), v => Assert.Equal(firstValue, v));
        Assert.All(results.Skip(firstCount), v => Assert.Equal(1 - firstValue, v));
    }

    [Fact]
    public void Draws_are_asked_from_one_to_the_total()
    {
        var map = new ProbabilityMap<string>();
        // Here a owns draws 1 to 3 and b owns 4 to 7, so 7 tests the upper end.
        map.Add(new[] { "a", "b" }, new[] { 3, 4 });
        var rng = new ScriptedRandom(7); // fails unless the draw is asked in [1, 8)
        InstallPlatform(rng);
        Assert.Equal("b", map.Get());
        Assert.Equal(0, rng.Remaining);
    }

    [Fact]
    public void Empty_and_all_zero_maps_give_the_default()
    {
        var rng = new ScriptedRandom(1);
        InstallPlatform(rng);
        var map = new ProbabilityMap<string>();
        Assert.Null(map.Get());
        // An empty map returns before it draws, so the scripted number is still there.
        Assert.Equal(1, rng.Remaining);

        map.Add("a", 0);
        Assert.Null(map.Get());
    }

    [Fact]
    public void Misuse_fails_with_standard_errors_and_keeps_the_table()
    {
        var map = new ProbabilityMap<int>();
        map.Add(1, 10);
        Assert.Throws<ArgumentException>(() => map.Add(1, 5));
        Assert.Equal(10, map.GetTotalProbability());

        var ex = Assert.Throws<ArgumentException>(() => map.Add(new[] { 2, 3 }, new[] { 1 }));
        Assert.Equal("Keys and Values Must be same length ", ex.Message);
        // The lengths are compared before anything is added, so key 2 did not slip in.
        Assert.Single(map.Entries);

        map.Remove(99);
        Assert.Equal(" >>>>> 10", MyConsole.logger);
        map.Clear();
        Assert.Equal(0, map.GetTotalProbability());
    }

    [Fact]
    public void ProbabilityItem_walks_weights_in_insertion_order()
    {
        InstallPlatform(new ScriptedRandom(0.1, 0.6, 0.95, 0.5, 0.5));
        var item = new ProbabilityItem();
        item.AddNunber(7, 1);
        item.AddNunber(8, 2);
        // Weights 2 and 2 turn the first three draws into 0.4, 2.4 and 3.8 of 4, which gives 7, 8,
        // 8. Were the second 7 appended instead, the last draw would be 4.75 of 5 and give 7.
        item.AddNunber(7, 2); // replaces in place: 7 → 2, 8 → 2, sum 4
        Assert.Equal(new[] { 7, 8, 8 }, new[] { item.GetProbabilityNumber(), item.GetProbabilityNumber(), item.GetProbabilityNumber() });

        // Without entries the result is 0. With a single entry of weight 0 it is that entry's
        // number, unlike ProbabilityMap, which gives the default.
        Assert.Equal(0, new ProbabilityItem().GetProbabilityNumber());
        var zero = new ProbabilityItem();
        zero.AddNunber(5, 0);
        Assert.Equal(5, zero.GetProbabilityNumber());
    }

    [Theory]
    [InlineData(0.99999999999999989, "c")] // the top draw outlasts 0.1 + 0.2 + 0.7 in binary
    [InlineData(0.05, "a")]
    [InlineData(0.25, "b")]
    public void ChooseByRandom_accepts_proportions_that_are_one_in_decimal(double draw, string expected)
    {
        // The running bounds are 0.1, 0.3 and 1, so 0.05 falls to a and 0.25 to b. A draw just
        // below 1 must still find c and not run off the end.
        InstallPlatform(new ScriptedRandom(draw));
        var items = new[] { ProportionValue.Create("a", 0.1), ProportionValue.Create("b", 0.2), ProportionValue.Create("c", 0.7) };
        Assert.Equal(expected, items.ChooseByRandom());
    }

    [Fact]
    public void ChooseByRandom_fails_when_proportions_fall_short()
    {
        // 0.75 lies beyond the only proportion, 0.5, so no item owns the draw and the call throws.
        InstallPlatform(new ScriptedRandom(0.75));
        var ex = Assert.Throws<InvalidOperationException>(() => new[] { ProportionValue.Create(1, 0.5) }.ChooseByRandom());
        Assert.Equal("The proportions in the collection do not add up to 1.", ex.Message);
    }
}
