/*
 * Drives each helper to an edge value and compares the exact result. The tests inherit a fresh
 * headless host from HostFixture, and only the weights test installs platform services on top of
 * it. Several inputs are chosen so that a wrong implementation gives a visibly different number,
 * not just an exception.
 */
using System.Text;
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

/// <summary>Framework helpers at their limits: large weights, square storage, one-pass sequences, long texts, early calls.</summary>
public class FrameworkFaultTests : HostFixture
{
    [Fact]
    public void Weights_up_to_the_32_bit_limit_add_up_without_wrapping()
    {
        // No random source is passed, so the draws are not scripted and the loop below can only
        // check membership.
        InstallPlatform();
        var map = new ProbabilityMap<string>();
        map.Add("huge", int.MaxValue);
        map.Add("tiny", 1);
        // The 1L makes the sum 64-bit: 2147483648, one more than an int can hold.
        Assert.Equal(int.MaxValue + 1L, map.GetTotalProbability());
        for (int i = 0; i < 20; i++) Assert.Contains(map.Get(), new[] { "huge", "tiny" });
    }

    [Theory]
    [InlineData(9, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_matrix_over_an_array_takes_its_side_from_the_array(int length, int side)
    {
        var cells = Enumerable.Range(0, length).ToArray();
        var m = new Matrix<int>(cells);
        Assert.Equal((side, side * side), (m.Size, m.Count));
        // Each cell holds its own index, so row 1, column 2 is 1 * 3 + 2 = 5; swapped indices
        // would give 7.
        if (side == 3) Assert.Equal(5, m[1, 2]);
        // The matrix works on the caller's array itself, so both see the same cells.
        Assert.Same(cells, m.ToArray());
    }

    [Fact]
    public void A_matrix_over_an_array_that_is_not_square_is_refused() =>
        Assert.Throws<ArgumentException>(() => new Matrix<int>(new int[8]));

    [Fact]
    public void ToArray_walks_its_sequence_once()
    {
        int walks = 0;
        IEnumerable<int> Numbers()
        {
            walks++;
            // Multiplying by walks exposes a second pass, which would yield 0, 2, 4, 6, 8.
            for (int i = 0; i < 5; i++) yield return i * walks;
        }
        Assert.Equal([0, 1, 2, 3, 4], Utils.Sequences.SequenceExtensions.ToArray(Numbers()));
        Assert.Equal(1, walks);
    }

    [Fact]
    public void A_text_line_of_any_length_is_kept_whole()
    {
        string longText = string.Concat(Enumerable.Repeat("abcdefghij", 300)); // 3,000 characters
        string longId = new('k', 1500);
        var into = new Dictionary<string, string>();
        // The short lines on both sides show that the long one neither swallows nor shifts its
        // neighbours.
        Localisation.Parse(Encoding.UTF8.GetBytes($"short, one\n{longId}, {longText}\nafter, two\n"), into);
        Assert.Equal(longText, into[longId]);
        Assert.Equal(("one", "two"), (into["short"], into["after"]));
    }

    [Fact]
    public void Advancing_the_timers_before_they_have_a_list_does_nothing()
    {
        Assert.False(Timers.IsInitialized);
        Timers.AdvanceTime(60);
        var saved = new List<V.Core.Timer> { new("spin", 600, 10, "energy") };
        Timers.Init(saved, 5);
        // Init adds its 5 to the stored 10. Had the earlier 60 been remembered, this would be 75.
        Assert.Equal(15, saved[0].Elapsed);
    }
}
