/*
 * Tests the board rules as plain calculations, with no board or host: geometry, path positions for
 * a roll, automatic moves, extra turns, the limit on sixes and the finishing order. Most are calls
 * whose result depends on the arguments alone, so tables of cases cover them. SixRule is the
 * exception, as it keeps a count between calls, and the winners list carries the finishing order
 * from one RefreshOrder call to the next.
 */
using Xunit;

namespace Dicemoor.Game.Tests.Board;

public class BoardRulesTests
{
    /// <summary>
    /// The rows fit ring = 8b + 4, lane = b - 1 and starts 2b + 1 apart from b + 2. For b = 6 that
    /// gives 52, 5 and 8, 21, 34, 47; for b = 4 it gives 36, 3 and 6, 15, 24, 33.
    /// </summary>
    [Theory]
    [InlineData(6, 52, 5, 57, 50, new[] { 8, 21, 34, 47 })]
    [InlineData(4, 36, 3, 39, 34, new[] { 6, 15, 24, 33 })]
    public void Geometry_gives_sizes_and_start_squares(int b, int ring, int lane, int path, int turningPos, int[] starts)
    {
        var g = new BoardGeometry(b);
        Assert.Equal((ring, lane, path, path - 1, turningPos), (g.RingCount, g.LaneLength, g.PathLength, g.HomePosition, g.TurningPathPosition));
        for (int s = 0; s < 4; s++)
        {
            Assert.Equal(starts[s], g.StartIndex(s));
            Assert.Equal(starts[s] - 2, g.TurningIndex(s));
            Assert.Equal(starts[s], g.RingIndexAt(s, 0));
            // The walk wraps round the ring: seat 0 in Classic reaches (8 + 50) % 52 = 6, two
            // squares before its start.
            Assert.Equal(starts[s] - 2, g.RingIndexAt(s, turningPos));
            // One step further the path leaves the ring for the lane, and -1 says that there is no
            // ring index.
            Assert.Equal(-1, g.RingIndexAt(s, turningPos + 1));
        }
    }

    [Fact]
    public void Ring_positions_follow_the_arms_clockwise_from_the_lower_arm()
    {
        var g = new BoardGeometry(6);
        float o = g.Offset, p = g.StaringPoint;
        // Seat 0's start square: lower arm, left column, k = B - 2.
        Assert.Equal(new System.Numerics.Vector2(-o, -p - o * 4), g.RingPosition(8));
        Assert.Equal(new System.Numerics.Vector2(0, -p - o * 5), g.RingPosition(6));
        // Ring 21 is 13 squares after ring 8, so it is seat 0's start turned a quarter clockwise:
        // (x, y) becomes (y, -x).
        Assert.Equal(new System.Numerics.Vector2(-p - o * 4, o), g.RingPosition(21));
        Assert.Equal(new System.Numerics.Vector2(p + o * 5, 0), g.RingPosition(45));
        // Every square is distinct and neighbours are one square apart at most diagonally.
        var seen = new HashSet<System.Numerics.Vector2>();
        // Add returns false for a position seen before, so overlapping squares fail here. The
        // modulo below also compares the last square with the first.
        for (int r = 0; r < g.RingCount; r++)
        {
            Assert.True(seen.Add(g.RingPosition(r)));
            float d = System.Numerics.Vector2.Distance(g.RingPosition(r), g.RingPosition((r + 1) % g.RingCount));
            Assert.InRange(d, o * 0.99f, o * 2.3f);
        }
    }

    /// <summary>
    /// Columns are the peg's position (-1 in base), the roll, the path length and the squares
    /// walked. The last position is the length minus one, so 51 + 5 = 56 fits a path of 57 while 51
    /// + 6 = 57 gives an empty list, not a shortened walk.
    /// </summary>
    public static TheoryData<int, int, int, int[]> PathCases => new()
    {
        { -1, 6, 57, [0] },          // leaving the base goes to the start square
        { -1, 5, 57, [] },
        { 10, 4, 57, [11, 12, 13, 14] },
        { 51, 5, 57, [52, 53, 54, 55, 56] }, // exactly home in Classic
        { 51, 6, 57, [] },           // past home: not listed
        { 35, 3, 39, [36, 37, 38] }, // exactly home in Rapid
        { 35, 4, 39, [] },
    };

    [Theory]
    [MemberData(nameof(PathCases))]
    public void Path_positions_for_a_roll(int position, int number, int pathLength, int[] expected) =>
        Assert.Equal(expected, MoveRules.PathPositions(position, number, [6], pathLength));

    /// <summary>
    /// The third argument lists the rolls that open the base; with none listed, even a 6 gives no
    /// square.
    /// </summary>
    [Fact]
    public void Empty_openers_keep_every_peg_in_base() => Assert.Empty(MoveRules.PathPositions(-1, 6, [], 57));

    /// <summary>
    /// There is one entry for each movable peg, true if it is in base. No peg means nothing to
    /// move, one peg leaves no choice, and two base pegs are equivalent; a base peg beside one on
    /// the path is a real choice.
    /// </summary>
    [Theory]
    [InlineData(new bool[0], false)]
    [InlineData(new[] { false }, true)]
    [InlineData(new[] { true, true }, true)]
    [InlineData(new[] { true, false }, false)]
    public void Auto_move_only_without_a_real_choice(bool[] movableInBase, bool expected) =>
        Assert.Equal(expected, MoveRules.CanAutoMove(movableInBase));

    /// <summary>
    /// Each of the three reasons is enough alone, and the last row shows that without them the turn
    /// passes.
    /// </summary>
    [Theory]
    [InlineData(true, false, 3, true)]
    [InlineData(false, true, 3, true)]
    [InlineData(false, false, 6, true)]
    [InlineData(false, false, 5, false)]
    public void Extra_turn_after_capture_home_or_six(bool captured, bool home, int rolled, bool expected) =>
        Assert.Equal(expected, MoveRules.SamePlayerAgain(captured, home, rolled));

    [Fact]
    public void Third_six_in_a_row_is_forfeited_and_the_count_restarts()
    {
        // The last argument of Check is how many sixes in a row are allowed. With 2, the third six
        // returns true and resets the count, and any other number resets it too.
        var rule = new SixRule();
        Assert.False(rule.Check(0, 6, 2));
        Assert.False(rule.Check(0, 6, 2));
        Assert.True(rule.Check(0, 6, 2));
        Assert.Equal(0, rule.Count);
        Assert.False(rule.Check(0, 6, 2));
        Assert.False(rule.Check(0, 3, 2));
        Assert.Equal(0, rule.Count);
    }

    [Fact]
    public void Six_count_does_not_pass_to_the_next_seat()
    {
        var rule = new SixRule();
        rule.TurnPassedTo(0);
        rule.Check(0, 6, 2);
        rule.Check(0, 6, 2); // two sixes, then the turn passes (say the six had no move)
        // Without this reset, seat 1's first six would count as the third and be forfeited.
        rule.TurnPassedTo(1);
        Assert.Equal(0, rule.Count);
        Assert.False(rule.Check(1, 6, 2));
        Assert.False(rule.Check(1, 6, 2));
        Assert.True(rule.Check(1, 6, 2));
        // Checking a roll of another player than the counted one also starts from zero.
        rule.Check(2, 6, 2);
        Assert.Equal(1, rule.Count);
        // This six directly follows player 2's, yet the count is 1 and not 2, because it belongs
        // to one player at a time.
        Assert.False(rule.Check(3, 6, 2));
        Assert.Equal(1, rule.Count);
    }

    /// <summary>
    /// Columns are pegs home, active pegs, active pegs home, pegs needed and tutorial. Outside the
    /// tutorial, home must reach the needed number; in the tutorial, the active pegs must all be
    /// home and there must be at least one.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 4, 4, false, true)]
    [InlineData(3, 4, 3, 4, false, false)]
    [InlineData(2, 4, 2, 2, false, true)]   // Rapid: two home finish
    [InlineData(3, 4, 3, 2, false, true)]   // Rapid: a third home peg keeps the seat finished
    [InlineData(1, 1, 1, 4, true, true)]    // tutorial: every active peg home
    [InlineData(0, 0, 0, 4, true, false)]   // a seat with no active peg never finishes
    public void Finished_seat(int home, int active, int activeHome, int winnerPegs, bool tutorial, bool expected) =>
        Assert.Equal(expected, FinishRules.HasFinished(home, active, activeHome, winnerPegs, tutorial));

    [Fact]
    public void Finishing_order_and_match_end()
    {
        var winners = new List<int>();
        FinishRules.RefreshOrder(winners, [false, true, false, false], 4);
        // Seat 1 is flagged again but must not be added twice; seat 3 goes behind it, so the list
        // keeps the order of finishing.
        FinishRules.RefreshOrder(winners, [false, true, false, true], 4);
        Assert.Equal([1, 3], winners);
        Assert.False(FinishRules.IsMatchOver(winners, 4));
        FinishRules.RefreshOrder(winners, [false, true, true, true], 4);
        // Three of four seats are done, which leaves one seat and nothing more to decide.
        Assert.True(FinishRules.IsMatchOver(winners, 4));
        // Seat 0 alone in the list ends a match of four, although seats 1 and 3 together did not.
        Assert.True(FinishRules.IsMatchOver([0], 4));

        // A match of two uses seats 0 and 2, so flags for seats 1 and 3 are ignored. Seat 2
        // finishing then ends it.
        var two = new List<int>();
        FinishRules.RefreshOrder(two, [false, true, false, true], 2);
        Assert.Empty(two);
        FinishRules.RefreshOrder(two, [false, false, true, false], 2);
        Assert.True(FinishRules.IsMatchOver(two, 2));
    }
}
