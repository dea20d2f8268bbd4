/*
 * Checks each bot rule by itself on a small board. A test places pegs by path index, sets the roll
 * together with the pegs that may move, and calls Run, which gives the rule's chosen peg or null
 * when the rule isn't satisfied. The order of pegs passed to Roll matters, because ties go to the
 * earlier one. Index -1 is a peg still in its pocket, and a landing square is the index plus the
 * roll.
 */
using Dicemoor.Engine.Platform;
using Dicemoor.Game.Tests.Framework;
using Xunit;

namespace Dicemoor.Game.Tests.Bots;

public class BotRulesTests : HostFixture
{
    private readonly RuleBoard b;

    public BotRulesTests()
    {
        InstallPlatform();
        b = new RuleBoard();
    }

    private Peg? Run<T>() where T : BotBehaviour<LudoBoard>
    {
        var rule = (T)BotRules.Get(typeof(T).Name)!;
        // Clearing the choice first keeps a peg left by an earlier run from passing as this run's
        // answer.
        rule.SelectedPeg = null;
        rule.RunCurrentBehaviour(b.Board);
        return rule.SatisfyBehaviour ? rule.SelectedPeg : null;
    }

    [Fact]
    public void Kill_takes_the_furthest_victim_and_the_earlier_killer_on_a_tie()
    {
        var back = b.Peg(0, 2);
        var front = b.Peg(0, 8);
        b.Opponent(5, traversed: 15);
        var nearVictim = b.Opponent(11, traversed: 10);
        // back lands on 5 (2+3), where the victim has travelled 15, and front on 11 (8+3), where
        // the victim has travelled 10. The longer journey wins although front is listed first.
        b.Roll(3, front, back);
        Assert.Same(back, Run<KillPeg>());

        // Five more tiles raise the second victim from 10 to 15. On that tie front wins by its
        // place in the roll, not by when it was created.
        nearVictim.traverseTiles.AddRange(Enumerable.Repeat(nearVictim.pegPotTile!, 5));
        Assert.Same(front, Run<KillPeg>());
    }

    [Fact]
    public void Safe_square_with_an_opponent_is_no_kill_but_still_counts_as_killing()
    {
        var onStar = b.Peg(0, 4);
        var plain = b.Peg(0, 1);
        // Square 7 is where onStar lands (4+3), so its opponent can't be captured there.
        b.MakeSafe(b.Path(0)[7]);
        b.Opponent(7, traversed: 9);
        b.Roll(3, onStar, plain);
        Assert.Null(Run<KillPeg>());
        Assert.Same(plain, Run<AvoidingKillingPeg>());

        // Avoidance needs both kinds of move. With only onStar there is no harmless alternative,
        // and with only plain there is no kill to avoid.
        b.Roll(3, onStar);
        Assert.Null(Run<AvoidingKillingPeg>());
        b.Roll(3, plain);
        Assert.Null(Run<AvoidingKillingPeg>());
    }

    [Fact]
    public void Danger_avoidance_prefers_safe_landings_and_else_the_least_advanced()
    {
        var a = b.Peg(0, 3);
        var c = b.Peg(0, 9);
        b.Opponent(5, traversed: 4); // behind both landings (6 and 12 with a roll of 3)
        b.Opponent(10, traversed: 4);
        b.Roll(3, c, a);
        Assert.Same(a, Run<AvoidingDangerZone>());

        // With 12 safe, c escapes danger and a, landing on 6, is the one that falls into it. Once
        // 6 is safe too, neither rule has anything to report.
        b.MakeSafe(b.Path(0)[12]);
        Assert.Same(c, Run<AvoidingDangerZone>());
        Assert.Same(a, Run<FallingInDanger>());

        b.MakeSafe(b.Path(0)[6]);
        Assert.Null(Run<AvoidingDangerZone>());
        Assert.Null(Run<FallingInDanger>());
    }

    [Theory]
    [InlineData(1, false)] // seat 1's path turns into its home lane after ring square 1
    [InlineData(2, true)]  // seat 2's path goes on round the ring
    public void Danger_counts_only_opponents_whose_path_reaches_the_square(int seat, bool threat)
    {
        var lone = b.Peg(0, 2);                              // ring 2, three squares ahead of ring 23
        var far = b.Peg(0, 12);                              // nobody behind it
        b.OpponentOn(b.Ring[23], traversed: 12, seat: seat);
        b.Roll(2, lone, far);                                // lone would land on ring 4, far on ring 14
        // The square passed in is judged, not the peg's own landing: far is asked about ring 4,
        // where lone would land. From ring 23 that is five squares on, past the wrap at 24.
        Assert.Equal(!threat, BoardOperationsHelper.IsPegSafeOnThisTileAfterMove(b.Board, far, b.Ring[4]));
        Assert.Equal(threat ? far : null, Run<AvoidingDangerZone>());
        Assert.Equal(threat ? lone : null, Run<FallingInDanger>());
        Assert.Equal(threat ? lone : null, Run<PegInDanger>());
    }

    [Fact]
    public void Pocket_peg_with_a_six_opens_and_is_judged_on_its_start_square()
    {
        Host.Services.Set<IRandomSource>(new ScriptedRandom(1));
        var first = b.Peg(0, -1, "p0");
        var second = b.Peg(0, -1, "p1");
        var onTrack = b.Peg(0, 5);
        // Ring 21 is three squares short of seat 0's start. A peg leaving the pocket would be
        // exposed there, so the avoidance rule picks onTrack. The scripted 1 selects the second of
        // the two pocket pegs.
        b.OpponentOn(b.Ring[21], traversed: 2, seat: 3); // just behind seat 0's start, past the ring's wrap
        b.Roll(6, onTrack, first, second);
        Assert.Same(second, Run<PegOut>());
        Assert.Same(onTrack, Run<AvoidingDangerZone>());

        b.Roll(5, onTrack);
        Assert.Null(Run<PegOut>());
    }

    [Fact]
    public void Temporary_block_is_safe_for_landing_and_danger_but_not_an_exit()
    {
        var blockA = b.Peg(0, 6);
        var blockB = b.Peg(0, 6);
        // Two pegs of one seat on a square make it a temporary safe zone.
        Assert.True(b.Path(0)[6].isTileTempSafeZone);
        b.Opponent(2, traversed: 3);
        var lone = b.Peg(0, 4);
        b.Roll(2, lone, blockA);
        Assert.Same(lone, Run<ReachSafeZone>());
        // blockA would leave the block (6+2=8), yet that doesn't count as an exit. Making square 4
        // permanently safe does turn lone's move into one, and also ends its danger.
        Assert.Null(Run<ExitSafeZone>());
        Assert.Same(lone, Run<PegInDanger>());

        b.MakeSafe(b.Path(0)[4]);
        Assert.Same(lone, Run<ExitSafeZone>());
        Assert.Null(Run<PegInDanger>());
        _ = blockB;
    }

    [Theory]
    [InlineData(6, 18, 3, true)]
    [InlineData(6, 19, 1, false)]
    [InlineData(6, 16, 3, false)]
    [InlineData(4, 18, 2, true)]
    [InlineData(4, 16, 3, false)]
    public void Home_lane_entry_uses_the_mode_lane_length(int lane, int index, int roll, bool enters)
    {
        var board = lane == 6 ? b : new RuleBoard(lane);
        // The game type has to match the shorter board, since the rule takes its lane length from
        // the mode. With six tiles 18+3=21 enters and 19+1=20 doesn't; with four, 18+2=20 already
        // does.
        if (lane == 4) InGameMatchData.currentGameType = GameType.Rapid;
        var peg = board.Peg(0, index);
        board.Roll(roll, peg);
        var rule = (ReachHomeLane)BotRules.Get(nameof(ReachHomeLane))!;
        rule.RunCurrentBehaviour(board.Board);
        Assert.Equal(lane, rule.homeLaneTilesCount);
        Assert.Equal(enters, rule.SatisfyBehaviour);
    }

    [Fact]
    public void Reach_home_and_default_keep_the_first_peg_on_a_tie()
    {
        int last = b.Path(0).Count - 1;
        var x = b.Peg(0, last - 4);
        var y = b.Peg(0, last - 4);
        // z would run two squares past the end with a 4, so only x and y can reach home exactly.
        var z = b.Peg(0, last - 2);
        b.Roll(4, y, x, z);
        Assert.Same(y, Run<ReachHome>());
        b.Roll(1, y, x);
        Assert.Null(Run<ReachHome>());
        Assert.Same(y, Run<DefaultBehaviour>());
        b.Roll(1);
        Assert.Null(Run<DefaultBehaviour>());
    }

    [Fact]
    public void Chase_moves_up_onto_a_covered_square_behind_an_opponent()
    {
        var chaser = b.Peg(0, 2);
        b.Peg(0, 5); // own peg already on the landing square
        b.Opponent(9, traversed: 4);
        // Landing on 5 leaves the chaser four squares behind the opponent, on a square its own peg
        // covers. With a 2 it would stop on the uncovered square 4, and the rule declines.
        b.Roll(3, chaser);
        Assert.Same(chaser, Run<ChaseOpponent>());
        b.Roll(2, chaser);
        Assert.Null(Run<ChaseOpponent>());
    }
}
