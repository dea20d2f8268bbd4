/*
 * Tests for the small value types and containers of V.Core: the integer vector, the priority
 * queue, the two-key dictionary, the square matrix, and the pair and tuple. Each test builds its
 * own object and shares no state with the others. Many asserts fix edge behaviour that callers
 * could come to rely on, such as overflow, reads that create entries, and which exception an empty
 * container throws.
 */
using System.Numerics;
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

public class ContainersTests
{
    /// <summary>
    /// Halves go to the even neighbour: 0.5 becomes 0, 1.5 becomes 2, 2.5 becomes 2 and -1.5
    /// becomes -2, while 2.6 rounds to 3 as usual.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.5f, -0.5f, 0, 2, 0)]
    [InlineData(2.5f, 2.6f, -1.5f, 2, 3, -2)]
    public void Vector3i_rounds_halves_to_even(float x, float y, float z, int ex, int ey, int ez) =>
        Assert.Equal(new Vector3i(ex, ey, ez), new Vector3i(new Vector3(x, y, z)));

    [Fact]
    public void Vector3i_grid_operations()
    {
        var v = new Vector3i(1, -2, 3);
        // Distance adds up the steps along the axes, 1 + 2 + 3 = 6; it is not the straight-line
        // length.
        Assert.Equal(6, Vector3i.Distance(Vector3i.zero, v));
        Assert.Equal("(1 -2 3)", v.ToString());
        // Each component is clamped alone: 5 drops to 3, -5 rises to 0, and 0 stays.
        Assert.Equal(new Vector3i(3, 0, 0), Vector3i.Clamp(new Vector3i(5, -5, 0), Vector3i.zero, new Vector3i(3, 3, 3)));
        // Up adds 1 to y; south takes 1 from z.
        Assert.Equal(new Vector3i(1, -1, 3), v.GoUp());
        Assert.Equal(new Vector3i(1, -2, 2), v.GoSouth());
        Assert.Equal(-Vector3i.right, Vector3i.directions[5]);
        // Addition wraps on overflow and does not throw, so one step past int.MaxValue lands on
        // int.MinValue.
        Assert.Equal(int.MinValue, (new Vector3i(int.MaxValue, 0, 0) + Vector3i.right).x);
        Assert.False(v.Equals((object)new Vector3(1, -2, 3)));
        Assert.Equal(new Vector3i(1, -2, 3).GetHashCode(), v.GetHashCode());
    }

    [Fact]
    public void PrioQueue_takes_lowest_priority_first_and_fifo_within()
    {
        var q = new PrioQueue<string>();
        q.Enqueue("a", 2);
        q.Enqueue("b", 1);
        q.Enqueue("c", 1);
        Assert.Equal("b", q.Peek());
        Assert.Equal(3, q.Count());
        // b and c share priority 1 and leave in the order they came; a, with priority 2, is last
        // although it was added first.
        Assert.Equal(new[] { "b", "c", "a" }, new[] { q.Dequeue(), q.Dequeue(), q.Dequeue() });
        Assert.True(q.IsEmpty());

        Assert.Equal("Please check that priorityQueue is not empty before dequeing", Assert.Throws<InvalidOperationException>(() => q.Dequeue()).Message);
        Assert.Equal("Please check that priorityQueue is not empty before peeking", Assert.Throws<InvalidOperationException>(() => q.Peek()).Message);
        // Priority 7 was never used, so its key is missing; priority 1 was used and then drained,
        // which is reported as an empty queue instead.
        Assert.Throws<KeyNotFoundException>(() => q.Dequeue(7));
        Assert.Throws<InvalidOperationException>(() => q.Dequeue(1));
        Assert.Equal(0, q.Count());

        // A drained priority can be filled again.
        q.Enqueue("d", 2);
        Assert.Equal("d", q.Dequeue(2));
    }

    [Fact]
    public void MultiKeyDictionary_read_creates_the_inner_table_but_ContainsKey_does_not()
    {
        var table = new MultiKeyDictionary<string, int, bool>();
        Assert.False(table.ContainsKey("x", 1));
        Assert.Empty(table);
        // Reading a missing outer key stores an empty inner table under it, which is why the count
        // becomes 1 on the next line. Test with ContainsKey when the table must not grow.
        Assert.Empty(table["k"]);
        Assert.Single(table);
        table["k"][1] = true;
        Assert.True(table.ContainsKey("k", 1));
    }

    [Fact]
    public void Matrix_addresses_cells_row_after_row()
    {
        var m = new Matrix<int>(3);
        // The flat index is row × side + column: 1 × 3 + 2 = 5. The vector and array forms below
        // reach the same cell.
        m[1, 2] = 42;
        Assert.Equal(42, m[5]);
        Assert.Equal(42, m[new Vector2i(1, 2)]);
        Assert.Equal(42, m[new[] { 1, 2 }]);
        Assert.Equal(9, m.Count);
        // Only the flat index is bounded: 1 × 3 + 3 = 6, the same cell as [2, 0].
        Assert.Equal(7, m[1, 3] = 7);
        Assert.Equal(7, m[2, 0]); // a column past the side reaches the next row
        // 3 × 3 + 0 = 9 is one past the last of the nine cells.
        Assert.Throws<IndexOutOfRangeException>(() => m[3, 0]);
        // ToArray hands out the matrix's own storage, so a write to the array changes the matrix.
        m.ToArray()[0] = 1;
        Assert.Equal(1, m[0, 0]);
    }

    [Fact]
    public void Pair_names_share_fields()
    {
        // The initializer runs after the constructor, so 5 and 6 replace 1 and 2; reading them
        // back as first and Second shows that the names refer to the same two values.
        var p = new Pair<int, int>(1, 2) { Width = 5, Y = 6 };
        Assert.Equal((5, 6), (p.first, p.Second));
        // The full name keeps this type apart from System.Tuple.
        var t = new V.Core.Tuple<int, string, bool>(1, "a", true);
        Assert.Equal((1, "a", true), (t.Item1, t.Item2, t.Item3));
    }
}
