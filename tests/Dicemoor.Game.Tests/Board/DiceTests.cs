using Dicemoor.Engine.Platform;
using Dicemoor.Game.Tests.Framework;
using V.Core;
using Xunit;

namespace Dicemoor.Game.Tests.Board;

public class DiceTests : HostFixture
{
    private DevBoardDriver driver = null!;
    private readonly List<string> heard = new();

    private void Build()
    {
        InstallPlatform(new SystemRandomSource(3));
        InGameMatchData.currentGameType = GameType.Classic;
        InGameMatchData.MaxNumberOfPlayersPerMatch = 4;
        LoadScene("Match", _ => driver = MatchSceneBuilder.BuildMatch(BoardContent.MatchData(), withLook: false));
        EventManager.AddListener<ImmediateDiceOutCome>(e => heard.Add("immediate"));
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
        dice.IsRollAllowd = false;
        dice.RollDice(4, true);
        Assert.Equal(4, dice.ExpectedOutCome);
        Assert.Single(heard);
        EventManager.Raise(new StopMatch());
        dice.RollDice(5, true);
        Assert.Single(heard);
    }

    [Fact]
    public void Dev_board_plays_on_by_itself_without_faults()
    {
        Build();
        driver.AutoPlayHuman = true;
        var board = driver.board!;
        int ends = 0;
        board.OnTurnEnded += _ => ends++;
        for (int i = 0; i < 60 && !driver.MatchOver; i++) Host.Advance(1);
        Assert.True(ends >= 10);
        Assert.True(board.CommonPathTiles.Exists(t => t.GetPegsOnThisTile().Count > 0) || driver.MatchOver);
    }
}
