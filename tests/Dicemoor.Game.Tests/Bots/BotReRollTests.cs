/*
 * Checks when a bot re-rolls its dice and when it keeps the number. The rig seats the bot at 2,
 * and rig.Reveal shows it a number: a kept roll fires DiceRollCompletedAction and adds "move" to
 * moves, while a re-roll adds a number to Rolled. The tests steer the choice through
 * PlayerTurnCounter, Botcounter, the allowance in cumulativeAutoPegMoveAvailable and the stored
 * match count.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Game.Tests.Framework;
using V.Core;
using Xunit;

namespace Dicemoor.Game.Tests.Bots;

public class BotReRollTests : HostFixture
{
    private readonly ReRollRig rig;
    private readonly List<string> moves = new();
    private UndoController C => rig.Controller;
    private PlayerUI Slot => rig.Slots[2];
    private List<int> Rolled => rig.Rolled(2);

    public BotReRollTests()
    {
        InstallPlatform();
        PlayerPrefs.SetInt("TotalMatchesStarted", 5);
        rig = new ReRollRig(seat: 2);
        // At 100 the chance plays no part, so an eligible reveal has to re-roll each time and the
        // tests can count exactly.
        rig.Data._diceRiggingObj_Classic.diceRiggingDataSO.undoProbability = 100;
        rig.B.Board.inGameMatchData.DiceRollCompletedAction += () => moves.Add("move");
        Host.RunFrames(10);
        rig.B.Roll(3, rig.B.Peg(2, 4), rig.B.Peg(2, 8));
    }

    [Fact]
    public void First_rolls_of_the_match_are_kept()
    {
        rig.Reveal(2, 3);
        rig.Reveal(2, 2);
        Assert.Empty(Rolled);
        Assert.Equal(["move", "move"], moves);
        Assert.Contains("PlayerDiceOutCome 2 2", rig.Trace);
    }

    [Fact]
    public void With_allowance_left_a_re_roll_is_drawn_from_one_to_four_and_uses_one_allowance()
    {
        C.PlayerTurnCounter = 5;
        for (int i = 0; i < 5; i++)
        {
            // Botcounter is put back to 2 before each reveal, so that only the number of re-rolls
            // already made differs between passes.
            Slot.Botcounter = 2;
            rig.Reveal(2, 5);
        }
        Assert.Equal(5, Rolled.Count);
        Assert.All(Rolled, n => Assert.InRange(n, 1, 4));
        Assert.Equal(5, C.ReRollCounter);
        Assert.Empty(moves);
        Assert.True(rig.Flashed(2));

        Slot.Botcounter = 2;
        rig.Reveal(2, 5);
        Assert.Equal(5, Rolled.Count); // at most five per match
        Assert.Equal(["move"], moves);
    }

    [Fact]
    public void A_six_or_the_announced_exact_number_is_kept_but_still_uses_an_allowance()
    {
        C.PlayerTurnCounter = 5;
        Slot.Botcounter = 2;
        int allowance = Slot.cumulativeAutoPegMoveAvailable;
        rig.Reveal(2, 6);
        // Announcing 4 makes the next revealed 4 a number worth keeping. Once it has been met,
        // exactNumToReachHome is back at -1.
        EventManager.Raise(new ExactNumToReachHomeGenerated(4));
        Slot.Botcounter = 2;
        rig.Reveal(2, 4);
        Assert.Empty(Rolled);
        Assert.Equal(["move", "move"], moves);
        Assert.Equal(allowance - 2, Slot.cumulativeAutoPegMoveAvailable);
        Assert.Equal(-1, C.exactNumToReachHome);
    }

    [Fact]
    public void With_allowance_spent_the_outcome_is_raised_before_the_re_roll()
    {
        C.PlayerTurnCounter = 5;
        Slot.Botcounter = 2;
        Slot.cumulativeAutoPegMoveAvailable = 0;
        // Clearing here makes Trace[0] the first event of this reveal and not one left from the
        // set-up.
        rig.Trace.Clear();
        rig.Reveal(2, 5);
        Assert.Equal("PlayerDiceOutCome 2 5", rig.Trace[0]);
        Assert.Single(Rolled);
        Assert.Empty(moves);
    }

    [Fact]
    public void Six_with_every_peg_in_base_is_kept_and_re_roll_off_before_the_unlock()
    {
        var pocket = new RuleBoard();
        C.ludoboard = pocket.Board;
        // The second board has its own match data, so the handler added in the constructor
        // wouldn't see its moves.
        pocket.Board.inGameMatchData.DiceRollCompletedAction += () => moves.Add("move");
        pocket.Roll(6, pocket.Peg(2, -1), pocket.Peg(2, -1));
        C.PlayerTurnCounter = 5;
        rig.Reveal(2, 6);
        Assert.Equal(["move"], moves);

        // Four matches is one short of the five set in the constructor. The same 5 that is
        // re-rolled elsewhere is now kept.
        PlayerPrefs.SetInt("TotalMatchesStarted", 4);
        C.ludoboard = rig.B.Board;
        Slot.Botcounter = 2;
        rig.Reveal(2, 5);
        Assert.Empty(Rolled);
        Assert.Equal(["move", "move"], moves);
    }

    [Fact]
    public void Banner_index_is_the_bot_seat_less_one_and_hides_when_its_run_ends()
    {
        var anchors = Enumerable.Range(0, 3).Select(i => new GameObject("anchor" + i).Transform).ToArray();
        var banners = new GameObject("banners").AddComponent<BotUndoAnimationController>();
        banners.initialPositions = anchors;
        Host.RunFrames(1);
        banners.ShowBotUndoAnim(2 - 1);
        Assert.True(banners.instances[1]!.ActiveSelf);
        Assert.False(banners.instances[0]!.ActiveSelf);
        // The banner is still up after 1.0 s and gone by 1.4 s, so its run ends somewhere between
        // the two.
        Host.Advance(1.0f);
        Assert.True(banners.instances[1]!.ActiveSelf);
        Host.Advance(0.4f);
        Assert.False(banners.instances[1]!.ActiveSelf);
    }
}
