/*
 * Checks how a dice number is picked from a row of probabilities. Pick draws d from 0 to 99 and
 * compares it with the row's chance plus the rig's Bonus, then draws again to choose among the
 * favourable or the remaining numbers. Bonus lives in the rig between picks, so the order of calls
 * matters. The draw is passed in as a function of two bounds, which lets the tests script exact
 * values or use a seeded generator; the other tests cover finding a row and the case table.
 */
using Dicemoor.Engine.Platform;
using Xunit;

namespace Dicemoor.Game.Tests.Board;

public class RigTests : Dicemoor.Game.Tests.Framework.HostFixture
{
    private static Func<int, int, int> Seeded(int seed)
    {
        var r = new Random(seed);
        // Random.Next leaves out its upper bound, so a draw between 0 and 100 gives 0 to 99.
        return (a, b) => r.Next(a, b);
    }

    [Fact]
    public void Pity_bonus_grows_after_each_unfavourable_pick_and_clears_on_a_favourable_one()
    {
        var row = new DiceRigProbabilityData { favourableRollProb = 0, increaseFavourableProbBy = 10 };
        var rig = new FavourableRig();
        var script = new ScriptedRandom(1, 0, 1, 2, 11, 0, 5);
        // d = 1 > 0: unfavourable, index 0 of [1..5] -> 1; bonus 10.
        Assert.Equal(new RigPick(1, false, true), rig.Pick(row, [6], script.Range));
        Assert.Equal(10, rig.Bonus);
        // d = 2 <= 10: favourable 6; bonus cleared.
        Assert.Equal(new RigPick(6, true, true), rig.Pick(row, [6], (a, b) => a == 0 && b == 100 ? 2 : 0));
        Assert.Equal(0, rig.Bonus);
        // d = 0 <= 0 still picks favourable (one chance in a hundred).
        Assert.True(rig.Pick(row, [6], (a, b) => 0).Favourable);
    }

    [Fact]
    public void Every_number_favourable_falls_back_to_a_uniform_number_without_touching_the_bonus()
    {
        var row = new DiceRigProbabilityData { favourableRollProb = 0, increaseFavourableProbBy = 10 };
        var rig = new FavourableRig { Bonus = 30 };
        // 99 is above the bonus of 30, so the pick is unfavourable, but no number is left for it.
        // The second draw, 4, is then used as the number itself, not as an index.
        var pick = rig.Pick(row, [1, 2, 3, 4, 5, 6], new ScriptedRandom(99, 4).Range);
        Assert.Equal(new RigPick(4, false, false), pick);
        Assert.Equal(30, rig.Bonus);
    }

    [Fact]
    public void Shipped_rows_give_about_one_six_in_six_with_all_pegs_in_base()
    {
        var data = BoardFixture.ShippedData();
        foreach (bool bot in new[] { false, true })
        {
            var row = data.diceRigData_Classic.GetDiceRigData(4, bot)!;
            // One rig serves all 60000 rolls, so the growing bonus is part of the measured share.
            // The range lies around 1/6, about 0.167, and the fixed seeds make each run repeat.
            var rig = new FavourableRig();
            var draw = Seeded(bot ? 11 : 7);
            int sixes = 0, rolls = 60000;
            for (int i = 0; i < rolls; i++) if (rig.Pick(row, [6], draw).Number == 6) sixes++;
            Assert.InRange(sixes / (double)rolls, 0.14, 0.19);
        }
    }

    [Fact]
    public void Shipped_rows_exist_for_every_base_count_and_first_row_wins()
    {
        var rig = BoardFixture.ShippedData().diceRigData_Classic;
        for (int p = 0; p <= 4; p++)
        {
            Assert.NotNull(rig.GetDiceRigData(p, false));
            Assert.NotNull(rig.GetDiceRigData(p, true));
        }
        // Two rows share the count 2, and the lookup returns the first, with 5. No bot rows are
        // given, so the same question for a bot returns null.
        var twice = new DiceRiggingData
        {
            playerDiceRigProbabilityData = [new() { pegsInPocket = 2, favourableRollProb = 5 }, new() { pegsInPocket = 2, favourableRollProb = 50 }],
        };
        Assert.Equal(5, twice.GetDiceRigData(2, false)!.favourableRollProb);
        Assert.Null(twice.GetDiceRigData(2, true));
    }

    /// <summary>
    /// The six tens add up: 1 to 10 gives case 1, 11 to 20 case 2, and 51 to 60 case 6. Whatever
    /// lies above their sum of 60 falls to case 7.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(60, 6)]
    [InlineData(61, 7)]
    [InlineData(100, 7)]
    public void Case_table_draw_leaves_the_rest_of_a_hundred_to_the_exact_number(int d, int expected) =>
        Assert.Equal(expected, FavourableRig.CaseTableDraw([10, 10, 10, 10, 10, 10], (a, b) => d));
}
