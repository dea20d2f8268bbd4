/*
 * Tests the questions asked of a built board, such as which dice numbers reach home, kill or find
 * safety, and the placing of pickups. Each test builds a board, stands pegs on path positions with
 * Place and compares the answers with squares counted by hand. For seat 0 in Classic, the ring
 * index is the path position plus 8.
 */
using Xunit;
using Q = BoardOperationsHelper;

namespace Dicemoor.Game.Tests.Board;

public class BoardQueryTests : BoardFixture
{
    /// <summary>
    /// Home is the last path position, 56 in Classic and 38 in Rapid, and the lane starts at 51 and
    /// 35. From 50, a 6 gets home and a 1 enters the lane; from 51 the peg is already in the lane,
    /// so no lane number is left.
    /// </summary>
    [Theory]
    [InlineData(GameType.Classic, 50, new[] { 6 }, new[] { 1 })]
    [InlineData(GameType.Classic, 51, new[] { 5 }, new int[0])]
    [InlineData(GameType.Rapid, 34, new[] { 4 }, new[] { 1 })]
    public void Numbers_to_reach_home_and_the_home_lane(GameType type, int position, int[] home, int[] lane)
    {
        BuildBoard(type);
        Place(PegOf(0, 0), position);
        Assert.Equal(home, Q.GetNumbersToReachHome(0, Board));
        Assert.Equal(lane, Q.GetNumbersToReachHomeLane(0, Board));
    }

    [Fact]
    public void Kill_and_safe_numbers_stop_at_the_path_end_and_never_target_a_safe_square()
    {
        BuildBoard(GameType.Classic);
        Place(PegOf(0, 0), 4);                                             // ring 12
        Place(PegOf(1, 0), Board.playerPaths[1].IndexOf(Board.CommonPathTiles[14]));
        Place(PegOf(1, 1), Board.playerPaths[1].IndexOf(Board.CommonPathTiles[16])); // on a star
        // Ring 14 is two ahead of ring 12, so 2 kills. The peg on ring 16 is four ahead but stands
        // on a star, so 4 counts as a safe number and not as a kill.
        Assert.Equal([2], Q.GetNumbersToKill(0, Board));
        Assert.Equal([4], Q.GetNumbersToReachSafeTile(0, Board));

        Assert.Equal(3, Q.GetPegsInBaseCount(0, Board));
    }

    [Fact]
    public void Risky_tiles_wrap_behind_ring_zero()
    {
        BuildBoard(GameType.Classic);
        var ring = Board.CommonPathTiles;
        // The six squares behind ring 2 are listed nearest first, one for each dice number, and
        // after 0 the count goes on at 51.
        Assert.Equal(new[] { 1, 0, 51, 50, 49, 48 }.Select(i => ring[i]), Q.RiskyTiles(Board, ring[2]));
    }

    [Fact]
    public void Landing_squares_and_safety_after_a_move()
    {
        BuildBoard(GameType.Classic);
        var inBase = PegOf(0, 0);
        var nearHome = PegOf(0, 1);
        Place(nearHome, 53);
        Assert.Same(Board.playerPaths[0][0], Q.TileAfterMoveWithPegOut(inBase, 6, Board));
        // Without the peg-out variant, the base counts as position -1, so a 3 lands on -1 + 3 = 2.
        Assert.Same(Board.playerPaths[0][2], Q.TileAfterMove(inBase, 3, Board));
        // Position 53 is three short of home at 56, so a 4 overshoots and there is no square.
        Assert.Null(Q.TileAfterMove(nearHome, 4, Board));
        Assert.True(Q.IsPegSafeOnThisTileAfterMove(Board, nearHome, Board.playerPaths[0][55]));

        var target = Board.CommonPathTiles[25];
        Place(PegOf(0, 2), 10);                                            // ring 18: seven behind, out of reach
        Assert.True(Q.IsPegSafeOnThisTileAfterMove(Board, inBase, target));
        // Seat 3 now stands three squares behind ring 25, within one roll, so the target is no
        // longer safe.
        Place(PegOf(3, 0), Board.playerPaths[3].IndexOf(Board.CommonPathTiles[22]));
        Assert.False(Q.IsPegSafeOnThisTileAfterMove(Board, inBase, target));
        // The seat 3 peg is still in reach, so only the own peg on the square can change the
        // answer.
        Place(PegOf(0, 3), 17);                                            // own peg already on ring 25
        Assert.True(Q.IsPegSafeOnThisTileAfterMove(Board, inBase, target));
        // The pegs stand at positions 53, 10 and 17, so the higher choice is 53 and the lower one
        // is 10.
        Assert.Same(PegOf(0, 1), Q.SelectHeigherQuadrantPeg([PegOf(0, 1), PegOf(0, 2)]));
        Assert.Same(PegOf(0, 2), Q.SelectLowerQuadrantPeg([PegOf(0, 1), PegOf(0, 2), PegOf(0, 3)]));
    }
}

public class PickupTests : BoardFixture
{
    [Fact]
    public void A_pickup_lands_on_the_one_free_square_and_none_is_placed_when_only_the_last_is_free()
    {
        BuildBoard(GameType.Classic);
        var ring = Board.CommonPathTiles;
        // Spins fill each square that could take a hammer, so clearing ring 12 leaves one possible
        // place and the result does not depend on the random draw.
        foreach (var t in ring) if (t.CanSpawnCollectableHammer()) t.SpawnCollectableSpin();
        ring[12].DisableCollectableSpins();
        Board.SpawnCollectableHammers();
        Assert.True(ring[12].isCollectableHammerActive);
        Assert.Equal(1, Board.currentSpawnedHammerCount);

        ring[^1].DisableCollectableSpins();                 // only the ring's last square is free now
        Board.SpawnCollectableHammers();
        Board.SpawnCollectableSpins();
        Assert.False(ring[^1].isCollectableHammerActive || ring[^1].isCollectableSpinsActive);
        // Ring 12 is taken by the first hammer, so neither call finds a place and both counts stay
        // as they were.
        Assert.Equal((1, 0), (Board.currentSpawnedHammerCount, Board.currentSpawnedSpinCount));
    }
}
