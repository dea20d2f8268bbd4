/*
 * Follows the outcome bag through `SpinWheelData`: `LoadSpinsFromFile` restores or builds a bag,
 * and `GetNextSpin` takes entries from it and builds the next one when it runs out. The bag file
 * and the flag for the rigged bag both live in `SpinDevice`, so disposing one host and opening
 * another acts as an app restart. Each host needs its own `LoadSpinsFromFile` before the first
 * draw.
 */
using Dicemoor.Engine.Platform;
using static Dicemoor.Game.Tests.Spin.SpinRows;

namespace Dicemoor.Game.Tests.Spin;

/// <summary>The outcome bag: first bag in row order, later ones shuffled, kept in "Saved.txt" across runs.</summary>
public sealed class SpinBagTests : IDisposable
{
    private readonly SpinDevice device = new();

    public void Dispose() => device.Dispose();

    private static readonly List<SpinWheelOutcomeConfig> rigged =
    [
        Row(OutComeCategory.AllCoin, SpinWheelRewardType.Coin, 100),
        Row(OutComeCategory.AllShield, SpinWheelRewardType.Shield, 1, 2),
        Row(OutComeCategory.None, SpinWheelRewardType.None, 0, 3),
        Row(OutComeCategory.AllCash, SpinWheelRewardType.Cash, 0, 0),
        Row(OutComeCategory.Bundle_Cash, SpinWheelRewardType.Bundle, 50),
    ];

    /// <summary>
    /// Amounts 1 to 30 are unique, so an amount identifies its row and a list of amounts shows the
    /// bag's order. Each call makes new row objects, which lets a test change them freely.
    /// </summary>
    private static List<SpinWheelOutcomeConfig> Normal() =>
        Enumerable.Range(1, 30).Select(i => Row(OutComeCategory.AllCash, SpinWheelRewardType.Cash, i)).ToList();

    [Fact]
    public void First_bag_plays_rigged_rows_in_order_then_normal_rows_shuffled()
    {
        using var host = device.Host();
        var data = Data(Normal(), rigged);
        data.LoadSpinsFromFile();
        Assert.Equal(1, PlayerPrefs.GetInt(SpinWheelData.RiggedKey));
        // The rows expand to 1 + 2 + 0 + 0 + 1 = 4 entries, so four draws use up the rigged bag
        // and the fifth builds the normal one.
        var first = Enumerable.Range(0, 4).Select(_ => data.GetNextSpin()).ToList();
        // None rows and rows of count 0 add nothing; the count repeats a row.
        Assert.Equal([OutComeCategory.AllCoin, OutComeCategory.AllShield, OutComeCategory.AllShield, OutComeCategory.Bundle_Cash],
            first.Select(o => o.configDetails.outcomeType));
        Assert.Equal(WheelItemType.Cash, first[3].wheelOutcome[1]);
        Assert.Equal(WheelItemType.Bundle, first[3].wheelOutcome[2]);
        // `Bundle_Cash` fixes only the last two reels; the first is drawn from group A, so the
        // test can check membership but not a value.
        Assert.Contains(first[3].wheelOutcome[0], data.groupAItemsList);

        var next = Enumerable.Range(0, 30).Select(_ => data.GetNextSpin().configDetails.rewardAmount).ToList();
        Assert.Equal(Enumerable.Range(1, 30), next.Order());
        // A shuffle could return the sorted order, but with 30 entries the chance is 1 in 30!.
        Assert.NotEqual(Enumerable.Range(1, 30), next);
    }

    [Fact]
    public void Bag_and_position_survive_a_restart_and_a_damaged_file_gives_a_fresh_bag()
    {
        List<int> order;
        using (var host = device.Host())
        {
            var data = Data(Normal(), rigged);
            data.LoadSpinsFromFile();
            for (int i = 0; i < 4; i++) data.GetNextSpin();
            data.GetNextSpin(); // builds the shuffled normal bag and takes its first entry
            order = data.spinWheelOutcome.spinWheelOutcomeList.Select(o => o.configDetails.rewardAmount).ToList();
            // Half a second of frames runs before the host goes, so the file checks don't require
            // the save to land inside `GetNextSpin`.
            host.Advance(0.5);
        }
        Assert.True(File.Exists(device.BagPath));
        // Enums are stored as numbers: here 6 is the Cash symbol and 7 is `AllCash`. Renumbering
        // either enum would change the meaning of bags already saved.
        Assert.StartsWith("{\"spinWheelOutcomeList\":[{\"wheelOutcome\":[6,6,6],\"configDetails\":{\"outcomeType\":7,\"occurrenceCount\":1,\"rewardType\":6,\"rewardAmount\":",
            File.ReadAllText(device.BagPath));

        using (var host = device.Host())
        {
            // Changed designer rows do not touch a saved bag: it pays from its own copies.
            var data = Data(Normal().Select(r => { r.rewardAmount *= 100; return r; }).ToList(), rigged);
            data.LoadSpinsFromFile();
            // One normal entry was taken before the restart, so the second comes next. Reading the
            // changed rows instead would give 100 times the amount.
            Assert.Equal(order[1], data.GetNextSpin().configDetails.rewardAmount);
            Assert.NotNull(data.GetNextCheatSpin(OutComeCategory.AllCash));
            Assert.Null(data.GetNextCheatSpin(OutComeCategory.AllJoker));
            // The restored position 1 became 2 through `GetNextSpin`; the two cheat lookups did
            // not move it.
            Assert.Equal(2, data.currentSpinIndex);
        }

        // JSON cut off in the middle must not stop the load. The rigged flag is still set in the
        // settings, so the replacement holds the 30 normal entries, not the 4 rigged ones.
        File.WriteAllText(device.BagPath, "{\"spinWheelOutcomeList\":[{\"wheelOutcome\":[1,");
        using (var host = device.Host())
        {
            var data = Data(Normal(), rigged);
            data.LoadSpinsFromFile();
            Assert.Equal(30, data.spinWheelOutcome.spinWheelOutcomeList.Count);
            Assert.Equal(0, data.currentSpinIndex);
            host.Advance(0.5);
            Assert.StartsWith("{\"spinWheelOutcomeList\":[", File.ReadAllText(device.BagPath));
            Assert.EndsWith("]}", File.ReadAllText(device.BagPath));
        }
    }

    [Fact]
    public void Group_a_patterns_draw_the_symbols_they_name()
    {
        using var host = device.Host();
        var data = Data(Normal());
        // The symbols are random, so repeated draws are needed to expose an occasional duplicate.
        for (int i = 0; i < 50; i++)
        {
            var three = data.Symbols(OutComeCategory.GroupA_3_Diff);
            Assert.Equal(3, three.Distinct().Count());
            Assert.All(three, s => Assert.Contains(s, data.groupAItemsList));
            var diff = data.Symbols(OutComeCategory.GroupA_2_Diff_Joker);
            Assert.NotEqual(diff[0], diff[1]);
            Assert.Equal(WheelItemType.Joker, diff[2]);
        }
        Assert.Equal([WheelItemType.Coin, WheelItemType.Bundle, WheelItemType.Cash], data.Symbols(OutComeCategory.Coin_Bundle_Cash));
    }
}
