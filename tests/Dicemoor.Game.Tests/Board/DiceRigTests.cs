/*
 * Tests how the dice picks its number from the state of the board. Setup builds a Classic board
 * and a dice for seat 0, then replaces the random services with a queue of scripted draws, so a
 * test decides each choice the dice makes. The tests place pegs, roll or ask for a rigged number,
 * and check the result, the lists behind it and the analytics texts. Draws are used up in order,
 * so the queue must match the order in which the code asks for them.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;
using Xunit;

namespace Dicemoor.Game.Tests.Board;

/// <summary>The rig as the dice runs it: lists from the board, scripted draws, analytics texts and the case table.</summary>
public class DiceRigTests : BoardFixture
{
    private DiceAnimationController dice = null!;
    private ScriptedRandom draws = null!;

    private void Setup()
    {
        BuildBoard(GameType.Classic);
        dice = new GameObject("Dice0").AddComponent<DiceAnimationController>();
        dice.Initialize(0, true, "", null, Board);
        Host.Advance(1.1);
        Board.SetPlayer(0);
        // The script is installed only after the board and dice are ready, so their own set-up
        // cannot use up queued draws.
        draws = new ScriptedRandom();
        // Both services get the same object, so draws through either one come from a single queue.
        Host.Services.Set<IRandomSource>(draws);
        Host.Services.Set<IRandomFactory>(draws);
    }

    /// <summary>A normal roll with the face variant 0, the placeholder number, then the rig's draws.</summary>
    private int Roll(params double[] rigDraws)
    {
        draws.Enqueue(0, 1).Enqueue(rigDraws);
        dice.IsRollAllowd = true;
        dice.RollDice();
        // A draw left over means the roll took a branch that needs fewer draws than the test
        // assumed.
        Assert.Equal(0, draws.Remaining);
        return dice.ExpectedOutCome;
    }

    [Fact]
    public void Favourable_numbers_come_from_the_base_kills_and_stars_and_the_pity_bonus_follows_the_picks()
    {
        Setup();
        Place(PegOf(0, 0), 4);                                                  // ring 12
        Place(PegOf(1, 0), Board.playerPaths[1].IndexOf(Board.CommonPathTiles[14]));
        var row = Board.inGameMatchData.diceRigData.GetDiceRigData(3, false)!;
        // Guards the shipped data: even after two increases the chance stays at 98 or less, so a
        // draw of 99 below is still unfavourable.
        Assert.InRange(row.favourableRollProb + 2 * row.increaseFavourableProbBy, 0, 98);

        // The first draw, 99, selects the unfavourable list, and the second is an index into it.
        Assert.Equal(5, Roll(99, 2));                                           // unfavourable: [1, 3, 5][2]
        Assert.Equal([6, 2, 4], dice.FavourableNumbers);                         // base, kill on 14, star on 16
        Assert.Equal([1, 3, 5], dice.UnfavourableNumbers);
        Assert.Equal(("Unfavorable", ""), (AnalyticsEvent.diceRigType, AnalyticsEvent.diceRigCondition));
        Assert.Equal(row.increaseFavourableProbBy, dice.favourableNumProbIncreaseBy);
        Roll(99, 0);
        Assert.Equal(2 * row.increaseFavourableProbBy, dice.favourableNumProbIncreaseBy);

        // A draw of 0 selects the favourable list, and index 1 is the killing number, hence the
        // condition text. The bonus, two steps high by now, goes back to 0.
        Assert.Equal(2, Roll(0, 1));                                            // favourable: [6, 2, 4][1]
        Assert.Equal(("Favorable", "Kill Peg-"), (AnalyticsEvent.diceRigType, AnalyticsEvent.diceRigCondition));
        Assert.Equal(0, dice.favourableNumProbIncreaseBy);
    }

    [Fact]
    public void An_empty_base_adds_no_six_and_a_favourable_pick_from_an_empty_list_is_uniform()
    {
        Setup();
        // All four pegs have left the base, so 6 is not added for opening, and the squares ahead,
        // ring 36 to 41, offer nothing.
        for (int i = 0; i < 4; i++) Place(PegOf(0, i), 27);                     // ring 35: no star, kill or lane in reach
        dice.favourableNumProbIncreaseBy = 30;
        // The list is empty, so the second draw is the number itself and not an index.
        Assert.Equal(4, Roll(0, 4));
        Assert.Empty(dice.FavourableNumbers);
        Assert.Equal([1, 2, 3, 4, 5, 6], dice.UnfavourableNumbers);
        Assert.Equal(("Favorable", "Random"), (AnalyticsEvent.diceRigType, AnalyticsEvent.diceRigCondition));
        // The preset 30 survives, since a random number given in place of a favourable one does
        // not use up the bonus.
        Assert.Equal(30, dice.favourableNumProbIncreaseBy);
    }

    /// <summary>
    /// The weights add up to 60, so a draw of 61 falls past them and gives the answer 7. A draw of
    /// 25 passes 10 and 20 and stops at 30, which is number 3. In the first row 3 is the distance
    /// home, 56 - 53.
    /// </summary>
    public static TheoryData<int, double, int, int> CaseTable => new()
    {
        // lane peg position (-1: none), case draw, uniform draw, expected
        { 53, 61, -1, 3 },   // 7 with a peg in its lane: the distance home, announced
        { 10, 61, 5, 5 },    // 7 without one: a uniform number
        { 53, 25, -1, 3 },   // an ordinary draw: running weights 10, 20, 30
    };

    [Theory]
    [MemberData(nameof(CaseTable))]
    public void Case_table_answers_seven_with_the_exact_number_home(int position, double draw, int uniform, int expected)
    {
        Setup();
        Place(PegOf(0, 0), position);
        var announced = new List<int>();
        EventManager.AddListener<ExactNumToReachHomeGenerated>(e => announced.Add(e.numberToReachHome));
        // The Classic lane starts at position 51, so this picks the category that the dice will
        // look up for the placed peg.
        bool lane = position > 50;
        var rigCase = lane ? GlobalConstants.DiceRiggingCase.Pegs3_PegOnHomeLane : GlobalConstants.DiceRiggingCase.Pegs3_NoPegOnHomeLane;
        var row = new DiceProbability { Category = rigCase, Number1Probility = 10, Number2Probility = 10, Number3Probility = 10, Number4Probility = 10, Number5Probility = 10, Number6Probility = 10 };
        // A single known row replaces the shipped table, so the running weights are fixed.
        Board.inGameMatchData.diceRiggingObj.diceRiggingDataSO.diceProbabilities = [row];
        draws.Enqueue(draw);
        if (uniform > 0) draws.Enqueue(uniform);
        Assert.Equal(expected, dice.CheckDiceRiggingConditionsAndGetRiggedNumber());
        Assert.Equal(0, draws.Remaining);
        // The first and last rows both return 3, but only the one that came from the distance home
        // is announced.
        Assert.Equal(draw > 60 && lane ? [3] : [], announced);
        // The stored counter goes up by one in each case, whichever way the number was chosen.
        Assert.Equal(1, PlayerPrefs.GetInt("turns_with_3_peg_open_count", 0));
    }
}
