/*
 * Builds the board for both game types and checks its paths, safe squares, the pegs listed after a
 * roll and the run of sixes. CommonPathTiles is the shared ring, allBoardTiles[s + 1] the lane of
 * seat s, and playerPaths[s] joins that seat's stretch of ring, its lane and its home tile into
 * one list that peg positions index. Most tests call BuildBoard; two load the scene directly to
 * see the board before anyone is seated. Calling Play without a peg rolls and lists the choices in
 * availablePegsToMove but moves nothing.
 */
using V.Core;
using Xunit;

namespace Dicemoor.Game.Tests.Board;

public class LudoBoardTests : BoardFixture
{
    /// <summary>
    /// A path is the ring less one square, plus the lane, plus home: 52 - 1 + 5 + 1 = 57 in Classic
    /// and 36 - 1 + 3 + 1 = 39 in Rapid.
    /// </summary>
    [Theory]
    [InlineData(GameType.Classic, 52, 5, 57)]
    [InlineData(GameType.Rapid, 36, 3, 39)]
    public void Builds_ring_lanes_and_four_paths(GameType type, int ring, int lane, int path)
    {
        BuildBoard(type);
        Assert.Equal(ring, Board.CommonPathTiles.Count);
        var geo = Board.Geometry;
        for (int s = 0; s < 4; s++)
        {
            Assert.Equal(lane, Board.allBoardTiles[s + 1].Count);
            var p = Board.playerPaths[s];
            Assert.Equal(path, p.Count);
            Assert.Same(Board.CommonPathTiles[geo.StartIndex(s)], p[0]);
            Assert.Same(Board.CommonPathTiles[geo.TurningIndex(s)], p[geo.TurningPathPosition]);
            Assert.Equal(Board.allBoardTiles[s + 1], p.GetRange(geo.LaneStartPosition, lane));
            Assert.Same(Board.BordRef[s].homeTile, p[^1]);
            // The square just before a seat's start is the one it leaves out, since the seat turns
            // into its lane one square earlier.
            Assert.DoesNotContain(Board.CommonPathTiles[geo.StartIndex(s) - 1], p);
            Assert.Single(p[geo.TurningPathPosition].Arrows, a => a.ActiveSelf);
        }
    }

    [Fact]
    public void Unseated_pegs_already_show_their_seats_colours()
    {
        InstallPlatform(new Dicemoor.Engine.Platform.SystemRandomSource(1));
        InGameMatchData.currentGameType = GameType.Classic;
        var data = ShippedData();
        // No seat's colour equals its own index here, so pegs that merely took their seat number
        // would fail.
        data.PlayersColorId = [2, 3, 0, 1];
        LoadScene("Board", _ => Board = BoardBuilder.Build(data, withLook: false));
        Host.RunFrames(1);
        for (int s = 0; s < 4; s++)
            Assert.All(Board.pieces[s].Pegs, p => Assert.Equal(data.PlayersColorId[s], p.MaterialIndex));
    }

    [Theory]
    [InlineData(4, new[] { true, true, true, true })]
    [InlineData(2, new[] { true, false, true, false })]
    public void Only_playing_seats_show_pegs_in_their_yards_before_anyone_is_seated(int seats, bool[] shown)
    {
        InstallPlatform(new Dicemoor.Engine.Platform.SystemRandomSource(1));
        InGameMatchData.currentGameType = GameType.Classic;
        InGameMatchData.MaxNumberOfPlayersPerMatch = seats;
        LoadScene("Board", _ => Board = BoardBuilder.Build(ShippedData(), withLook: false));
        Host.RunFrames(1);
        for (int s = 0; s < 4; s++)
            Assert.All(Board.pieces[s].Pegs, p => Assert.Equal(shown[s], p.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(GameType.Classic, new[] { 8, 21, 34, 47 })]
    [InlineData(GameType.Rapid, new[] { 6, 15, 24, 33 })]
    public void Each_path_walks_the_ring_from_its_start_around_to_two_before_it(GameType type, int[] starts)
    {
        BuildBoard(type);
        var ring = Board.CommonPathTiles;
        int n = ring.Count;
        for (int s = 0; s < 4; s++)
        {
            // The modulo carries the walk over the end of the ring: Classic seat 3 goes from 47 to
            // 51, then from 0 to 45, which is 51 squares.
            var expected = Enumerable.Range(0, n - 1).Select(k => ring[(starts[s] + k) % n]);
            Assert.Equal(expected, Board.playerPaths[s].Take(n - 1));
            Assert.Equal(starts[s], Board.playersStartingIndex[s]);
            Assert.Equal(starts[s] - 2, Board.playersTurningIndex[s]);
            // A tile carries one number per seat whose path crosses it, equal to its position on
            // that path. Single also fails if a seat is entered twice.
            Assert.Equal(Enumerable.Range(0, Board.playerPaths[s].Count), Board.playerPaths[s].Select(t => t.TileIDS.Single(i => i.QuadID == s).TileID));
        }
        // The square just before a start is on the other three paths only.
        var before = ring[starts[0] - 1];
        Assert.Equal([1, 2, 3], before.TileIDS.Select(t => t.QuadID));
        Assert.Equal(4, ring[starts[0]].TileIDS.Count);
        Assert.Single(Board.allBoardTiles[1][0].TileIDS);
    }

    [Fact]
    public void Classic_seat_zero_runs_8_to_51_then_0_to_6_and_square_numbers_follow_each_seat()
    {
        BuildBoard(GameType.Classic);
        var ring = Board.CommonPathTiles;
        var expected = Enumerable.Range(8, 44).Concat(Enumerable.Range(0, 7)).Select(i => ring[i]);
        Assert.Equal(expected, Board.playerPaths[0].Take(51));
        Assert.Equal([1, 2, 3], ring[7].TileIDS.Select(t => t.QuadID));
        Assert.Equal(4, ring[8].TileIDS.Count);
        Assert.Equal(0, ring[8].TileIDS.Single(t => t.QuadID == 0).TileID);
        EventManager.Raise(new TileOrderMake(1));
        // TileNumber answers for the seat whose turn it is. Seat 1 starts at ring 21, so ring 8 is
        // its position 52 - 21 + 8 = 39, and seat 0's lane, which it never enters, gives -1.
        Assert.Equal(Board.playerPaths[1].IndexOf(ring[8]), ring[8].TileNumber());
        Assert.Equal(-1, Board.allBoardTiles[1][0].TileNumber());
    }

    [Theory]
    [InlineData(GameType.Classic, new[] { 3, 8, 16, 21, 29, 34, 42, 47 })]
    [InlineData(GameType.Rapid, new[] { 6, 15, 24, 33 })]
    public void Safe_squares_are_the_starts_and_in_classic_eight_after_them(GameType type, int[] safe)
    {
        BuildBoard(type);
        var found = Board.CommonPathTiles.Select((t, i) => (t, i)).Where(x => x.t.IsSafe()).Select(x => x.i);
        Assert.Equal(safe, found);
        var marked = Board.CommonPathTiles.Select((t, i) => (t, i)).Where(x => x.t.GetModifiers().Count > 0).Select(x => x.i);
        Assert.Equal(safe, marked);
    }

    [Fact]
    public void Six_opens_the_base_five_moves_only_pegs_on_the_board()
    {
        BuildBoard(GameType.Classic);
        Place(PegOf(0, 0), 10);
        Place(PegOf(0, 1), 53); // three short of home: room for 3, not for 5
        Play(0, 6);
        // A 6 takes the peg at 10 to 16 and lets the two base pegs out, while the peg at 53 would
        // overshoot home at 56.
        Assert.Equal([PegOf(0, 0), PegOf(0, 2), PegOf(0, 3)], Board.availablePegsToMove);
        Assert.False(Board.CanAutoMovePeg());
        Play(0, 5);
        Assert.Equal([PegOf(0, 0)], Board.availablePegsToMove);
        Play(0, 3);
        Assert.Equal([PegOf(0, 0), PegOf(0, 1)], Board.availablePegsToMove);
    }

    [Fact]
    public void Home_pegs_and_switched_off_pegs_are_never_listed()
    {
        BuildBoard(GameType.Classic);
        // Three pegs stay on, so index 3 is off. With peg 0 already home, only the peg at 30 and
        // the one left in base can use the 6.
        Board.SetPegsUI(0, null, 3);                        // the fourth peg is switched off
        Place(PegOf(0, 0), 56);
        Place(PegOf(0, 1), 30);
        Play(0, 6);
        Assert.Equal([PegOf(0, 1), PegOf(0, 2)], Board.availablePegsToMove);
        Assert.False(Board.CanAutoMovePeg());
        Assert.Equal([PegOf(0, 1), PegOf(0, 2)], Board.GetAvailablePegsForPlayer(0, 6));
    }

    [Fact]
    public void Two_seat_match_lists_seat_two_for_the_bot_and_ends_a_turn_without_moves()
    {
        BuildBoard(GameType.Classic, seats: 2);
        // Player 1 of a two-seat match sits at board seat 2, so the listed pegs belong to seat 2.
        // All four can leave on the 6; on the 4 none can, and the turn ends at once.
        Play(1, 6);
        Assert.Equal(2, Board.GetCurrentPlayerUIIndex());
        Assert.All(Board.availablePegsToMove, p => Assert.Equal(2, p.GetPlayerIndex()));
        Assert.Equal(4, Board.availablePegsToMove.Count);
        Assert.True(Board.CanAutoMovePeg());
        Play(1, 4);
        Assert.Empty(Board.availablePegsToMove);
        Assert.Equal([false], TurnEnds);
    }

    [Fact]
    public void Third_six_forfeits_the_turn_and_the_count_never_reaches_the_next_seat()
    {
        BuildBoard(GameType.Classic);
        Play(0, 6);
        Play(0, 6);
        Assert.Equal(2, Board.consecutiveSix);
        Assert.Empty(TurnEnds);
        // The third six in a row sets the flag, clears the count and leaves the pegs unable to
        // move.
        Play(0, 6);
        Assert.True(GamePlaySingleton.Instance.IsCosecutiveSix);
        Assert.Equal(0, Board.consecutiveSix);
        Assert.False(PegOf(0, 0).CanPegMove());

        TurnEnds.Clear();
        // If the count carried over, seat 1's first six would be the third in a row and forfeit
        // its turn. It starts afresh instead, so two sixes leave it at 2.
        Play(0, 6);
        Play(0, 6);          // two sixes, then the turn passes to seat 1
        Play(1, 6);
        Play(1, 6);
        Assert.False(GamePlaySingleton.Instance.IsCosecutiveSix);
        Assert.Equal(2, Board.consecutiveSix);
        Assert.Empty(TurnEnds);
    }
}
