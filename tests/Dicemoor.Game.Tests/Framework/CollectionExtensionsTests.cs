/*
 * Tests for the list and sequence helpers of V.Core. Random and Shuffle take their numbers from
 * the platform's random source, so those tests install a source with known answers through
 * InstallPlatform before they call the helper. FixedSource records the ranges it is asked for, and
 * ScriptedRandom plays back a fixed list of draws. The other tests need no platform source and
 * check plain results.
 */
using Dicemoor.Engine.Platform;
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

public class CollectionExtensionsTests : HostFixture
{
    private sealed class FixedSource : IRandomSource
    {
        public readonly List<(int, int)> Asked = new();
        /// <summary>
        /// Answers with the highest allowed index, so Random picks the last element: the range (0,
        /// 3) gives 2, which is 30 in the list below.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) { Asked.Add((minInclusive, maxExclusive)); return maxExclusive - 1; }
        public float Range(float minInclusive, float maxInclusive) => maxInclusive;
        public float Value => 1f;
    }

    [Fact]
    public void Random_draws_an_index_from_the_platform_source_and_defaults_when_empty()
    {
        var source = new FixedSource();
        InstallPlatform(source);
        Assert.Equal(30, new List<int> { 10, 20, 30 }.Random());
        // Where returns a lazy sequence and not a list, yet it must lead to the same single draw
        // over (0, 3).
        Assert.Equal("z", new[] { "x", "y", "z" }.Where(_ => true).Random());
        Assert.Equal(new[] { (0, 3), (0, 3) }, source.Asked);

        Assert.Equal(0, new List<int>().Random());
        Assert.Null(((List<string>?)null).Random());
        // Still two requests: the empty and the null list return the default without asking for a
        // number.
        Assert.Equal(2, source.Asked.Count);
    }

    [Fact]
    public void Shuffle_is_fisher_yates_from_the_end()
    {
        // Four elements need three draws, because the last one left has nothing to swap with;
        // Remaining at 0 shows that no draw was left over.
        var rng = new ScriptedRandom(3, 0, 1);
        InstallPlatform(rng);
        var list = new List<int> { 1, 2, 3, 4 };
        list.Shuffle(); // k=3 swaps 3↔3, k=0 swaps 0↔2, k=1 swaps 1↔1
        Assert.Equal(new[] { 3, 2, 1, 4 }, list);
        Assert.Equal(0, rng.Remaining);

        new List<int> { 9 }.Shuffle(); // one element: no draw (the empty script would fail)
        new List<int>().Shuffle();
    }

    [Fact]
    public void Swap_checks_both_indices()
    {
        var list = new List<int> { 1, 2 };
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() => list.Swap(0, 2));
        Assert.Contains("Index out of range for this swap.", ex.Message);
        // Each index is checked separately: 2 equals the count and fails as the second argument,
        // -1 fails as the first.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Swap(-1, 0));
        list.Swap(1, 1);
        Assert.Equal(new[] { 1, 2 }, list);
    }

    [Fact]
    public void Print_and_small_helpers()
    {
        Assert.Equal("null", ((int[]?)null).Print());
        Assert.Equal("empty", new List<int>().Print());
        // A null element prints as an empty pair of brackets, and each element is followed by a
        // space, the last included.
        Assert.Equal("[a] [] [c] ", new[] { "a", null, "c" }.Print());

        var list = new List<int> { 1 };
        // Update adds a value only if the list lacks it: 1 is already there, 2 is appended.
        list.Update(1);
        list.Update(2);
        Assert.Equal(new[] { 1, 2 }, list);
        Assert.True(((Queue<int>?)null).EmptyOrNull());
        Assert.False(list.EmptyOrNull());
    }
}
