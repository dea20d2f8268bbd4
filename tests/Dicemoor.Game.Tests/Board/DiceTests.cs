/*
 * Plays a match scene on a hand-advanced clock and checks when a dice accepts a roll and which
 * events follow it. Every test calls Build first: it loads the scene, sets the driver and
 * subscribes listeners that fill two shared lists, heard for the order of events and outcomes for
 * the numbers. The tests then tap or roll, advance the host and compare the lists, so an event
 * that comes too early or too late shows up as a wrong list.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Game.Tests.Framework;
using V.Core;
using Xunit;

namespace Dicemoor.Game.Tests.Board;

public class DiceTests : HostFixture
{
    private DevBoardDriver driver = null!;
    private readonly List<string> heard = new();
    private readonly List<int> outcomes = new();

    private void Build()
    {
        // The platform, game type and seat count are set before LoadScene, because the match is
        // built inside its callback.
        InstallPlatform(new SystemRandomSource(3));
        InGameMatchData.currentGameType = GameType.Classic;
        InGameMatchData.MaxNumberOfPlayersPerMatch = 4;
        LoadScene("Match", _ => driver = MatchSceneBuilder.BuildMatch(BoardContent.MatchData(), withLook: false));
        EventManager.AddListener<ImmediateDiceOutCome>(e => { heard.Add("immediate"); outcomes.Add(e.DiceOutCome); });
        EventManager.AddListener<DiceReRoll>(e => heard.Add("reroll"));
        EventManager.AddListener<PlayerDiceRolled>(e => heard.Add("rolled"));
    }

    [Fact]
    public void Roll_is_refused_early_then_announced_at_once_after_one_second_and_after_one_and_a_quarter()
    {
        Build();
        var dice = driver.dice[0];
        dice.OnClickDice();                      // within 1 s of the dice's start
        Assert.Empty(heard);
        Host.Advance(1.1);
        dice.OnClickDice();
        Assert.Equal(["immediate"], heard);
        Assert.False(dice.IsRollAllowd);
        dice.OnClickDice();                      // a second tap while the roll runs does nothing
        Assert.Single(heard);
        // Counted from the accepted tap, the clock stands at 0.95, 1.05 and then 1.30 s, which
        // puts the reroll event on either side of 1 s and the rolled event after it.
        Host.Advance(0.95);
        Assert.Single(heard);
        Host.Advance(0.1);
        Assert.Equal(["immediate", "reroll"], heard);
        Host.Advance(0.25);
        Assert.Equal(["immediate", "reroll", "rolled"], heard);
        Assert.Equal(1, AnalyticsEvent.allPlayersDiceRolls[0]);
        Assert.Contains(AnalyticsEvent.RecentEvents, e => e[0] == "DICE_CLICK_ACTION" && e[5] == dice.ExpectedOutCome.ToString());
    }

    [Fact]
    public void Bot_dice_ignores_taps_and_a_given_number_rolls_at_any_time_until_the_match_stops()
    {
        Build();
        Host.Advance(1.1);
        driver.dice[1].OnClickDice();
        Assert.Empty(heard);
        var dice = driver.dice[0];
        // The flag is cleared by hand to show that a roll with a given number goes ahead where a
        // tap would be refused.
        dice.IsRollAllowd = false;
        dice.RollDice(4, true);
        Assert.Equal(4, dice.ExpectedOutCome);
        Assert.Single(heard);
        EventManager.Raise(new StopMatch());
        dice.RollDice(5, true);
        Assert.Single(heard);
    }

    [Fact]
    public void A_tap_within_half_a_second_of_a_turn_change_is_refused()
    {
        Build();
        // Passing the start-up second first leaves the turn change as the only reason for a
        // refusal: 0.3 s after it the tap fails, 0.55 s after it the tap works.
        Host.Advance(1.1);
        EventManager.Raise(new TileOrderMake(0));
        Host.Advance(0.3);
        driver.dice[0].OnClickDice();
        Assert.Empty(heard);
        Host.Advance(0.25);
        driver.dice[0].OnClickDice();
        Assert.Equal(["immediate"], heard);
    }

    [Theory]
    [InlineData(0.5, new[] { "immediate" })]             // moved before the reveal: nothing more
    [InlineData(1.1, new[] { "immediate", "reroll" })]   // moved between reveal and highlight
    public void Announcements_stop_once_the_turn_has_moved_but_the_highlight_still_runs(double moveAfter, string[] expected)
    {
        Build();
        Host.Advance(1.1);
        var board = driver.board!;
        driver.dice[0].RollDice(6, true);                   // every peg in base may leave on a 6
        Host.Advance(moveAfter);
        // Only the index changes, so the running roll carries on: its later events drop out, yet
        // the pegs still become movable by the end of the wait.
        driver.uimatch!.currentPlayerIndex = 1;
        Host.Advance(1.5);
        Assert.Equal(expected, heard);
        Assert.All(board.pieces[0].Pegs, p => Assert.True(p.CanPegMove()));
    }

    [Fact]
    public void Tutorial_rolls_follow_the_script_then_fall_back_to_the_rig()
    {
        Build();
        var ftue = new GameObject("FTUE").AddComponent<FTUEManager>();
        Host.RunFrames(1);
        Assert.True(FTUEManager.FirstMatchRunning);
        Host.Advance(1.1);
        var dice = driver.dice[0];
        dice.RollDice();
        Assert.Equal(6, outcomes[^1]);
        Assert.Equal(1, ftue.ftueProgress);               // step 0 is hidden by the roll
        ftue.ftueProgress = ftue.rolls.Count;              // past the script
        // No time has passed since the first roll, so permission is restored by hand. With the
        // script used up, the number need only lie in 1 to 6 and the progress must stay put.
        dice.IsRollAllowd = true;
        dice.RollDice();
        Assert.Equal(2, outcomes.Count);
        Assert.InRange(outcomes[^1], 1, 6);
        Assert.Equal(ftue.rolls.Count, ftue.ftueProgress);
    }

    [Fact]
    public void Dev_board_plays_on_by_itself_without_faults()
    {
        Build();
        driver.AutoPlayHuman = true;
        var board = driver.board!;
        int ends = 0;
        board.OnTurnEnded += _ => ends++;
        // At most 60 simulated seconds pass, fewer if the match ends, and at least ten turns must
        // end in them.
        for (int i = 0; i < 60 && !driver.MatchOver; i++) Host.Advance(1);
        Assert.True(ends >= 10);
        Assert.True(board.CommonPathTiles.Exists(t => t.GetPegsOnThisTile().Count > 0) || driver.MatchOver);
    }
}
