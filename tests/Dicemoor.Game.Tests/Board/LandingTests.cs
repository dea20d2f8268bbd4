/*
 * Plays moves on a built board and checks what a landing does: captures, protection, arrival at
 * home, extra turns and the end of the match. Place puts a peg at a position on its own seat's
 * path, Play rolls a number for a player and moves the given peg, and TurnEnds collects one flag
 * per ended turn, true when the same player goes again. Path positions differ between seats, so a
 * shared ring square is turned into one with IndexOf on that seat's path. Where a test needs to
 * look inside a move, it highlights and raises the peg click itself instead of handing the peg to
 * Play.
 */
using Xunit;

namespace Dicemoor.Game.Tests.Board;

public class LandingTests : BoardFixture
{
    [Fact]
    public void A_capture_returns_the_peg_to_base_then_gives_the_extra_turn()
    {
        BuildBoard(GameType.Classic);
        var mover = PegOf(0, 0);
        var victim = PegOf(1, 0);
        Place(mover, 10);                                  // ring 18
        // The mover goes from ring 18 to 18 + 4 = 22, so the victim is placed there through its
        // own path.
        Place(victim, Board.playerPaths[1].IndexOf(Board.CommonPathTiles[22]));
        // Starting from 1 lets the zero checked below show that the count of sixes was cleared
        // during the turn.
        Board.consecutiveSix = 1;
        Board.SetPlayer(0);
        Play(0, 4, mover);
        // No tile and no traversed squares together mean that the peg is back in its base.
        Assert.Null(victim.GetCurrentTile());
        Assert.Equal(0, victim.TraversedTiles());
        Assert.Equal([true], TurnEnds);
        Assert.Equal(0, Board.consecutiveSix);
        Assert.Equal([mover], Board.CommonPathTiles[22].GetPegsOnThisTile());
        Assert.Equal(1, AnalyticsEvent.totalKillsByPlayer);
    }

    [Fact]
    public void The_captured_peg_keeps_the_board_busy_until_it_is_back()
    {
        BuildBoard(GameType.Classic);
        var mover = PegOf(0, 0);
        var victim = PegOf(1, 0);
        Place(mover, 10);
        Place(victim, Board.playerPaths[1].IndexOf(Board.CommonPathTiles[22]));
        Play(0, 4);
        Board.HighlightAfterAnimation();
        V.Core.EventManager.Raise(new PegClickedEvent(mover));
        // Stops at the moment the mover has arrived and its own routine has ended, while the
        // victim is still on its way. The board must stay busy and the turn open until that walk
        // is over.
        Host.RunUntil(() => mover.GetCurrentTile() == Board.CommonPathTiles[22] && mover.MovePegRoutine == null, 2000);
        Assert.True(Board.inGameMatchData.IsGameBusy);
        Assert.Empty(TurnEnds);
        Host.RunUntil(() => !Board.inGameMatchData.IsGameBusy, 2000);
        Assert.Equal([true], TurnEnds);
    }

    [Fact]
    public void The_captured_peg_walks_back_at_a_fixed_pace_per_square_whatever_the_reset_time()
    {
        BuildBoard(GameType.Classic);
        // Frames of 5 ms keep the measured time fine enough for the narrow range checked at the
        // end.
        Host.FrameSeconds = 0.005f;
        var mover = PegOf(0, 0);
        var victim = PegOf(1, 0);
        var square = Board.CommonPathTiles[40];
        // Seat 1 starts at ring 21, so position 19 is ring 40, and positions 19 down to 0 make 20
        // steps back. The mover comes from ring 36 with a 4.
        Place(victim, 19);                                   // 20 squares walked from ring 21
        Place(mover, Board.playerPaths[0].IndexOf(Board.CommonPathTiles[36]));
        Play(0, 4);
        Board.HighlightAfterAnimation();
        V.Core.EventManager.Raise(new PegClickedEvent(mover));
        // Timing starts when the victim leaves the square's peg list, not at the click, so the
        // mover's own walk is not counted.
        Host.RunUntil(() => !square.GetPegsOnThisTile().Contains(victim), 4000);
        double captured = Dicemoor.Engine.Time.TimeSinceStart;
        Host.RunUntil(() => !Board.inGameMatchData.IsGameBusy, 4000);
        double back = Dicemoor.Engine.Time.TimeSinceStart - captured;
        Assert.InRange(back, 20 * Peg.ResetStepSeconds - 0.01, 20 * Peg.ResetStepSeconds + 0.03);
        Assert.Equal([true], TurnEnds);
    }

    [Fact]
    public void A_click_with_no_recorded_roll_moves_by_the_listed_number_and_earns_no_extra_turn()
    {
        BuildBoard(GameType.Classic);
        Place(PegOf(0, 0), 20);
        Board.SetPlayer(0);
        V.Core.EventManager.Raise(new PlayerDiceOutCome(0, 6)); // listed, but never recorded for the turn
        Assert.Empty(Board.currentTurnDiceOutComes);
        Board.HighlightAfterAnimation();
        // The move uses the listed 6, 20 + 6 = 26, but the extra turn depends on the recorded
        // rolls, and there are none, so the turn passes.
        V.Core.EventManager.Raise(new PegClickedEvent(PegOf(0, 0)));
        Host.RunUntil(() => !Board.inGameMatchData.IsGameBusy, 2000);
        Assert.Equal(26, Board.PathPosition(PegOf(0, 0)));
        Assert.Equal([false], TurnEnds);
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(5, false)]
    public void An_empty_landing_gives_an_extra_turn_only_for_a_six(int number, bool again)
    {
        BuildBoard(GameType.Classic);
        // The peg goes to 26 or 25 and meets no other peg, so the number alone decides whether the
        // player goes again.
        Place(PegOf(0, 0), 20);
        Play(0, number, PegOf(0, 0));
        Assert.Equal([again], TurnEnds);
        Assert.Equal(20 + number, Board.PathPosition(PegOf(0, 0)));
    }

    [Fact]
    public void Safe_squares_and_blocks_protect_their_pegs()
    {
        BuildBoard(GameType.Classic);
        // Ring 16 is one of the Classic safe squares. The mover gets there from ring 12 with a 4,
        // and both pegs stay without a capture or an extra turn.
        var safe = Board.CommonPathTiles[16];
        Place(PegOf(1, 0), Board.playerPaths[1].IndexOf(safe));
        Place(PegOf(0, 0), 4);                               // ring 12
        Play(0, 4, PegOf(0, 0));
        Assert.Equal(2, safe.GetPegsOnThisTile().Count);
        Assert.Equal([false], TurnEnds);

        var plain = Board.CommonPathTiles[25];
        Place(PegOf(2, 0), Board.playerPaths[2].IndexOf(plain));
        // The second peg of the same seat turns a plain square into a temporary safe zone. Seat 0
        // then arrives from ring 22 with a 3 and joins the two instead of capturing.
        Place(PegOf(2, 1), Board.playerPaths[2].IndexOf(plain));
        Assert.True(plain.isTileTempSafeZone);
        Place(PegOf(0, 1), 14);                              // ring 22
        Play(0, 3, PegOf(0, 1));
        Assert.Equal(3, plain.GetPegsOnThisTile().Count);
        Assert.True(plain.isTileTempSafeZone);

        plain.RemovePegFromThisTile(PegOf(2, 0));
        Assert.True(plain.isTileTempSafeZone);              // still two pegs of different seats
        plain.RemovePegFromThisTile(PegOf(2, 1));
        Assert.False(plain.isTileTempSafeZone);
    }

    [Fact]
    public void Arriving_home_gives_an_extra_turn_until_the_arrival_that_finishes_the_seat()
    {
        BuildBoard(GameType.Rapid, seats: 2);
        int ended = 0;
        Board.OnAllPegReached += () => ended++;
        // A Rapid path has 39 squares, so home is position 38 and 35 + 3 reaches it exactly.
        Place(PegOf(2, 0), 35);
        Place(PegOf(2, 1), 35);
        // With two seats, player 1 in turn order sits at board seat 2. Play takes the turn index,
        // while PegOf and WinnerIndexes use the board seat.
        Play(1, 3, PegOf(2, 0));
        Assert.True(PegOf(2, 0).IsReachedHome);
        Assert.Equal([true], TurnEnds);                     // home, not yet finished: again
        Assert.Empty(Board.WinnerIndexes);

        Play(1, 3, PegOf(2, 1));
        Assert.Equal([true, false], TurnEnds);              // the finishing arrival passes the turn
        Assert.Equal([2], Board.WinnerIndexes);
        Assert.Equal(1, ended);
        Assert.True(Board.IsWinner);
        Assert.True(Board.IsWinnerGet(2));

        Board.ForceWinLoss();                                // a second match end does not rank again
        Assert.Equal([2], Board.WinnerIndexes);
    }

    [Fact]
    public void A_finished_rapid_seat_keeps_its_other_pegs_out_but_never_moves_again()
    {
        BuildBoard(GameType.Rapid, seats: 4);
        // Two pegs home finish a Rapid seat: one stands at 38 already and 36 + 2 brings the
        // second, while the third is still out at 10.
        Place(PegOf(1, 0), 38);
        Place(PegOf(1, 1), 36);
        Place(PegOf(1, 2), 10);
        Play(1, 2, PegOf(1, 1));
        Assert.Equal([false], TurnEnds);
        Assert.Equal([1], Board.WinnerIndexes);

        Play(1, 6);                                          // a roll reaching it anyway lists nothing
        Assert.Empty(Board.availablePegsToMove);
        Assert.Equal([false, false], TurnEnds);
        Assert.Equal(10, Board.PathPosition(PegOf(1, 2)));

        Place(PegOf(1, 2), 38);                              // a third peg home: still finished
        PegOf(1, 2).IsReachedHome = true;
        Assert.True(Board.CheckForMatchOver(1));
        Assert.True(Board.IsWinnerGet(1));
    }

    [Fact]
    public void Classic_seat_finishes_only_with_all_four_home()
    {
        BuildBoard(GameType.Classic, seats: 4);
        // Home is position 56 in Classic. Three pegs there do not finish the seat; the fourth, 52
        // + 4, does, and the finishing arrival passes the turn.
        for (int i = 0; i < 3; i++) Place(PegOf(3, i), 56);
        Place(PegOf(3, 3), 52);
        Assert.False(Board.CheckForMatchOver(3));
        Play(3, 4, PegOf(3, 3));
        Assert.Equal([false], TurnEnds);
        Assert.Equal([3], Board.WinnerIndexes);
    }

    [Fact]
    public void Four_seat_match_goes_on_until_three_seats_finish_or_the_human_does()
    {
        BuildBoard(GameType.Rapid, seats: 4);
        int ended = 0;
        Board.OnAllPegReached += () => ended++;
        foreach (int seat in new[] { 1, 3 })
        {
            Place(PegOf(seat, 0), 38);
            Place(PegOf(seat, 1), 36);
            Play(seat, 2, PegOf(seat, 1));
        }
        // Winners are kept in the order they finish. Two finished seats out of four leave the
        // match running; seat 0's finish then raises the end event once.
        Assert.Equal([1, 3], Board.WinnerIndexes);
        Assert.Equal(0, ended);
        Place(PegOf(0, 0), 38);
        Place(PegOf(0, 1), 37);
        Play(0, 1, PegOf(0, 1));
        Assert.Equal([1, 3, 0], Board.WinnerIndexes);
        Assert.Equal(1, ended);
    }
}
