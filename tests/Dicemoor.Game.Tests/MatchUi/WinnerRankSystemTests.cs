/*
 * Checks how WinnerRankSystem turns a finishing order into seat ranks, sorted result rows, the win
 * flag and the human's row. The Ranks helper makes one PlayerUI per seat, and a test opens its
 * HeadlessHost before calling it, since the slots are components on engine objects. Seat 0 is the
 * human, and a two-player game uses seats 0 and 2.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;

namespace Dicemoor.Game.Tests.MatchUi;

public class WinnerRankSystemTests
{
    private static WinnerRankSystem Ranks(int[] seats, List<string> names)
    {
        var slots = seats.Select(s => { var p = new GameObject("S" + s).AddComponent<PlayerUI>(); p.playerIndex = s; return p; }).ToList();
        return new WinnerRankSystem(slots, names);
    }

    /// <summary>
    /// In the third case seats 3, 1 and 0 take ranks 1 to 3 and the unlisted seat 2 gets 4; the
    /// human is third, so row 2, and still wins. Win is false in the cases where seat 0 comes last.
    /// </summary>
    [Theory]
    // seats, finishing order, rank of each seat (seat order), win, human's row
    [InlineData(new[] { 0, 2 }, new[] { 0 }, new[] { 1, 2 }, true, 0)]
    [InlineData(new[] { 0, 2 }, new[] { 2 }, new[] { 2, 1 }, false, 1)]
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 3, 1, 0 }, new[] { 3, 2, 4, 1 }, true, 2)]
    [InlineData(new[] { 0, 1, 2, 3 }, new int[0], new[] { 1, 2, 3, 4 }, true, 0)]
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 1, 2, 3 }, new[] { 4, 1, 2, 3 }, false, 3)]
    public void Ranks_the_listed_seats_first_and_the_rest_in_seat_order(int[] seats, int[] order, int[] ranks, bool win, int row)
    {
        using var host = new HeadlessHost();
        var system = Ranks(seats, ["a", "b", "c", "d"]);
        system.SetOrder([9, 9]); // an earlier ranking is replaced, never extended
        system.SetOrder(order.ToList());
        system.ResultShow();
        Assert.Equal(ranks, system.Winners.Select(u => u.RankIndex).ToArray());
        Assert.Equal(win, system.IsWin);
        Assert.Equal(row, system.MainPlayerIndex);
        Assert.Equal(system.RankRowsInfos.Select(r => r.rank), system.RankRowsInfos.Select(r => r.rank).OrderBy(r => r));
    }

    [Fact]
    public void Out_of_lives_puts_the_human_last_whatever_was_ranked_before()
    {
        using var host = new HeadlessHost();
        var four = Ranks([0, 1, 2, 3], ["You", "b", "c", "d"]);
        four.SetOrder([1]);
        four.CreateLooser();
        // Rows are mapped back to seats by name, so the names must differ. Seat 1, ranked first
        // earlier, ends behind the unranked seats 2 and 3.
        Assert.Equal(new[] { 2, 3, 1, 0 }, four.RankRowsInfos.Select(r => four.Winners.First(u => u.PlayerName == r.playerName).PlayerIndex));
        Assert.True(four.IsHealth && four.IsHealthLost && !four.IsWin);

        var two = Ranks([0, 2], ["You", "b", "c", "d"]);
        two.CreateLooser();
        Assert.Equal(new[] { 2, 1 }, two.Winners.Select(u => u.RankIndex));
    }

    [Fact]
    public void Two_slots_with_four_names_are_you_and_the_third_name()
    {
        using var host = new HeadlessHost();
        var system = Ranks([0, 2], ["Me", "Ava", "Bjorn", "Cleo"]);
        // The name is picked by seat number, not slot position, so seat 2 gets "Bjorn"; seat 0
        // shows "You" in place of "Me".
        Assert.Equal(new[] { "You", "Bjorn" }, system.Winners.Select(u => u.PlayerName));
    }
}
