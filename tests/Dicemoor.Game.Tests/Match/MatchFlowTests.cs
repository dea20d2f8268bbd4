/*
 * Plays matches on MatchFixture and checks turn order, the turn timer, lives, match history and
 * the stake. Most tests run to the match start, then either let the host play on or call the
 * manager and screen directly to force one situation. Results are read from the match data, from
 * events and from PlayerPrefs. Turning the autopilot off keeps the human seat from acting, so the
 * test or the timer decides what happens.
 */
using Dicemoor.Engine.Platform;
using Wallet = Orlan.WalletSystem.Wallet;
using V.Core;
using V.PVP;
using Xunit;

namespace Dicemoor.Game.Tests.Match;

public class MatchFlowTests
{
    [Fact]
    public void Two_seat_match_alternates_turn_indices_and_counts_the_bot_under_index_1()
    {
        using var m = new MatchFixture(2);
        var turns = new List<int>();
        var seatsToMove = new List<int>();
        m.RunToMatchStart();
        // Listening starts after the match has begun, so only later turn changes are collected.
        m.Data.OnTurnChanged += () => turns.Add(m.Data.CurrentPlayerIndex);
        EventManager.AddListener<TileOrderMake>(e => seatsToMove.Add(e.QuadId));
        m.RunToMatchOver();
        Assert.True(turns.Count > 10);
        Assert.All(turns, t => Assert.InRange(t, 0, 1));
        Assert.Contains(0, turns);
        Assert.Contains(1, turns);
        // With two seats the second player has turn index 1 but sits on board seat 2. Turn counts
        // are stored under the index, while moves and the bot's difficulty use the board seat.
        Assert.DoesNotContain(1, seatsToMove);
        Assert.Contains(2, seatsToMove);
        Assert.True(PlayerPrefs.GetInt("total_Turns_Count_Player_1") > 0);
        Assert.Equal(0, PlayerPrefs.GetInt("total_Turns_Count_Player_2"));
        Assert.Equal(1, PlayerPrefs.GetInt("TotalMatchesStarted"));
        Assert.Equal(1, PlayerPrefs.GetInt("TotalClassicMatches"));
        Assert.Equal(0, PlayerPrefs.GetInt("TotalRapidMatches"));
        Assert.NotEqual("", PlayerPrefs.GetString("Bot2_difficulty"));
        Assert.Equal("", PlayerPrefs.GetString("Bot1_difficulty"));
    }

    [Fact]
    public void Two_turn_changes_within_a_second_pass_the_turn_once()
    {
        using var m = new MatchFixture(2, autopilot: false);
        m.RunToMatchStart();
        // Moves well clear of the turn change at the match start, so the first call below is not
        // swallowed as a repeat.
        m.Host.Advance(1.2);
        int before = m.Manager.playerIndex;
        int counted = PlayerPrefs.GetInt("total_Turns_Count_Player_" + before);
        m.Manager.OnChangeTurn(false);
        m.Manager.OnChangeTurn(false);
        m.Host.Advance(0.5);
        // Still only 0.5 s after the accepted change, so the timer running out must not pass the
        // turn either.
        m.Manager.TurnTimerOver();
        // With indices 0 and 1, 1 - before is the other player; a second pass would land on before
        // again.
        Assert.Equal(1 - before, m.Manager.playerIndex);
        Assert.Equal(counted + 1, PlayerPrefs.GetInt("total_Turns_Count_Player_" + before));
    }

    [Fact]
    public void Four_seat_turns_skip_finished_seats_and_wrap()
    {
        using var m = new MatchFixture(4, autopilot: false);
        m.RunToMatchStart();
        // Seat 2 counts as finished once all its pegs are home, so 1 goes to 3, 3 wraps to 0, and
        // 0 still goes to 1.
        foreach (var peg in m.Board.GetPegsForThisPlayer(2)) peg.IsReachedHome = true;
        Assert.Equal(3, m.Manager.NextTurnIndex(1));
        Assert.Equal(0, m.Manager.NextTurnIndex(3));
        Assert.Equal(1, m.Manager.NextTurnIndex(0));
    }

    [Fact]
    public void Turn_timer_lifts_to_the_roll_time_when_the_outcome_is_known_even_when_paused()
    {
        using var m = new MatchFixture(2, autopilot: false);
        m.RunToMatchStart();
        var counter = m.Manager.turnCounter!;
        m.Manager.OnChangeTurn(false);
        // More than a second apart, both changes count, and with two seats the turn comes back to
        // index 0.
        m.Host.Advance(1.1);
        m.Manager.OnChangeTurn(false);
        Assert.Equal(0, m.Manager.playerIndex);
        // The clock is paused first, to show that the outcome below both resumes it and moves it
        // forward.
        EventManager.Raise(new ToggleTimer_Event(false));
        EventManager.Raise(new PlayerDiceOutCome(0, 4));
        Assert.False(counter.isPaused);
        Assert.Equal(m.Data.DiceRollTime, counter.turnTimer, 3);
        Assert.Equal(m.Data.DiceRollTime, m.Data.TurnTimer, 3);
        // Only the elapsed time jumps; the length of the turn is still 18 seconds.
        Assert.Equal(18, counter.turnTime);
    }

    [Fact]
    public void An_outcome_heard_after_its_turn_ended_leaves_the_next_seat_its_roll_time()
    {
        using var m = new MatchFixture(4, autopilot: false);
        m.RunToMatchStart();
        var counter = m.Manager.turnCounter!;
        m.Manager.OnChangeTurn(false);
        m.Host.Advance(1.1);
        m.Manager.OnChangeTurn(false);
        // Two accepted changes lead from 0 through 1 to 2, so the outcome raised next belongs to a
        // seat whose turn is over.
        Assert.Equal(2, m.Manager.playerIndex);
        EventManager.Raise(new PlayerDiceOutCome(1, 3));
        // Had the late outcome been applied, the timer would have jumped to the roll time instead
        // of staying near the start of the turn.
        Assert.True(counter.turnTimer < 0.5f);
    }

    [Fact]
    public void The_roll_ring_drains_from_the_first_turn_of_the_match()
    {
        using var m = new MatchFixture(4, autopilot: false);
        m.RunToMatchStart();
        // Samples just past two seconds into the first turn; a ring stuck at full or empty would
        // fall outside the range below.
        m.Host.RunUntil(() => m.Data.TurnTimer > 2f, 400);
        Assert.Equal(0, m.Manager.playerIndex);
        float fill = m.Screen.activePlayersUI[0].turnTimer!.FillAmount;
        Assert.InRange(fill, 0.3f, 0.7f);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(2)]
    public void A_human_who_never_touches_the_dice_plays_on_by_timer_until_the_lives_run_out(int seats)
    {
        using var m = new MatchFixture(seats, autopilot: false);
        m.RunToMatchStart();
        // 20 frames a second for 60 seconds, ten times over: 12,000 frames, or ten simulated
        // minutes.
        m.RunToMatchOver(20 * 60 * 10);
        Assert.Equal(0, m.Screen.activePlayersUI[0].cumulativeAutoPegMoveAvailable);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(4, 1)]
    public void A_loss_by_lives_ranks_and_celebrates_the_seat_that_won(int seats, int winnerSeat)
    {
        using var m = new MatchFixture(seats, autopilot: false);
        m.RunToMatchStart();
        int? celebrated = null;
        EventManager.AddListener<PlayerRank>(e => celebrated = e.WinnerIndex);
        // With no lives left, the next HealthMinus loses the match at once. It charges the seat in
        // currentPlayerIndex, hence the line after this one.
        m.Screen.activePlayersUI[0].SetCumulativeAutoPegMoveAvailable(0);
        m.Screen.currentPlayerIndex = 0;
        m.Screen.HealthMinus();
        Assert.Equal(MatchmakingState.MatchOver, m.Data.State);
        Assert.Equal(winnerSeat, celebrated);
        var ranks = WinnerSystem.Instance.WinRanks!;
        Assert.True(ranks.IsHealth);
        // The player who ran out of lives takes the last place, so the rank equals the seat count:
        // 2 of 2 or 4 of 4.
        Assert.Equal(seats, ranks.Winners.Find(u => u.PlayerIndex == 0)!.RankIndex);
        if (seats == 2) Assert.Equal(1, ranks.Winners.Find(u => u.PlayerIndex == winnerSeat)!.RankIndex);
    }

    [Fact]
    public void Lives_are_used_one_by_one_before_the_match_is_lost()
    {
        using var m = new MatchFixture(2, autopilot: false);
        m.RunToMatchStart();
        var slot = m.Screen.activePlayersUI[0];
        m.Screen.currentPlayerIndex = 0;
        // Using up the whole allowance brings the slot to 0 but does not end the match; it takes
        // one more call.
        for (int i = 0; i < m.Data.MaxCumulativePegMoveSkip; i++) m.Screen.HealthMinus();
        Assert.Equal(0, slot.cumulativeAutoPegMoveAvailable);
        Assert.NotEqual(MatchmakingState.MatchOver, m.Data.State);
        m.Screen.HealthMinus();
        Assert.Equal(MatchmakingState.MatchOver, m.Data.State);
    }

    [Fact]
    public void Quit_check_records_a_loss_and_keeps_the_history_at_25_entries()
    {
        // The history is already at its limit, so adding a result must push the oldest one out.
        string full = string.Join(",", Enumerable.Repeat("1", 25));
        using var m = new MatchFixture(2, autopilot: false, beforeBuild: () =>
        {
            // Seven classic matches counted against six results saved leaves one match without a
            // result, which is recorded as a loss ("0") at the front. The saved count then catches
            // up to 7, and the rapid history is left alone.
            PlayerPrefs.SetInt("TotalClassicMatches", 7);
            PlayerPrefs.SetInt("PreviousClassicResultSave", 6);
            PlayerPrefs.SetString("ClassicMatchResult", full);
            PlayerPrefs.SetString("RapidMatchResult", "1");
        });
        m.RunToMatchStart();
        var history = PlayerPrefs.GetString("ClassicMatchResult").Split(',');
        Assert.Equal(25, history.Length);
        Assert.Equal("0", history[0]);
        Assert.Equal(7, PlayerPrefs.GetInt("PreviousClassicResultSave"));
        Assert.Equal("1", PlayerPrefs.GetString("RapidMatchResult"));
        // An empty history yields just the new result, with no trailing comma.
        Assert.Equal("0", MatchManager.PrependResult("", "0"));
    }

    [Fact]
    public void The_stake_is_taken_once_and_the_match_itself_charges_nothing()
    {
        using var m = new MatchFixture(4);
        m.RunToMatchStart();
        var stakes = BoardServices.Find<DataManager>()!.roomData.wageringSystem;
        // The test takes the stake itself. The wallet starts at 2500, so a second charge during
        // the match would show in the final balance.
        stakes.DeductEntryCoins();
        m.RunToMatchOver();
        Assert.Equal(2500 - stakes.GetCurrentPlayingCoin(), Wallet.Instance.GetCoins());
        Assert.Equal(2500 - stakes.GetCurrentPlayingCoin(), PlayerPrefs.GetInt("WalletCoins"));
    }
}
