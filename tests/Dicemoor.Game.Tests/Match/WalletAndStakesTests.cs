/*
 * Covers the wallet's balances and the stake tables that charge and pay it. Wallet tests create
 * the component on a fresh host and compare its balances with what PlayerPrefs holds. The stake
 * tests use the Stakes helper, which wires a small hand-made table into a DataManager, and read
 * rewards by game type, seat mode and rank. The last test checks the shipped tables instead.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Framework;
using Orlan.WalletSystem;
using Xunit;
using Wallet = Orlan.WalletSystem.Wallet;

namespace Dicemoor.Game.Tests.Match;

public class WalletAndStakesTests : HostFixture
{
    public WalletAndStakesTests() => InstallPlatform();

    [Fact]
    public void Wallet_starts_at_the_defaults_stores_at_once_has_no_floor_and_survives_a_restart()
    {
        var wallet = new GameObject("Wallet").AddComponent<Wallet>();
        Assert.Equal((2500, 70, 5000), (wallet.GetCoins(), wallet.GetGems(), wallet.GetEventCurrency()));
        wallet.RemoveCoins(2800);
        // 2500 - 2800 = -300: the balance may go below zero, and it is stored that way.
        Assert.Equal(-300, PlayerPrefs.GetInt("WalletCoins"));
        wallet.AddGems(5);
        wallet.AddEventCurrency(20);
        Assert.Equal(75, PlayerPrefs.GetInt("WalletGems"));
        Assert.Equal(5020, PlayerPrefs.GetInt("WalletEventCurrency"));
        // Destroying the first wallet stands in for a restart: the next one can get these balances
        // only from the stored preferences.
        EngineObject.DestroyImmediate(wallet.GameObject);
        var next = new GameObject("Wallet2").AddComponent<Wallet>();
        Assert.Equal((-300, 75, 5020), (next.GetCoins(), next.GetGems(), next.GetEventCurrency()));
        Assert.Same(next, Wallet.Instance);
    }

    [Fact]
    public void Balances_stop_at_the_ends_of_the_integer_range_instead_of_wrapping()
    {
        var wallet = new GameObject("Wallet").AddComponent<Wallet>();
        // Ten below the top plus 100 would wrap to a negative number in plain int arithmetic; the
        // balance must stop at the maximum. The gems do the same at the bottom.
        wallet.Coins = int.MaxValue - 10;
        wallet.AddCoins(100);
        wallet.EventCurrency = int.MaxValue;
        wallet.AddEventCurrency(int.MaxValue);
        wallet.Gems = int.MinValue + 1;
        wallet.RemoveGems(5);
        Assert.Equal((int.MaxValue, int.MaxValue, int.MinValue), (wallet.GetCoins(), wallet.GetEventCurrency(), wallet.GetGems()));
        Assert.Equal(int.MaxValue, PlayerPrefs.GetInt("WalletCoins"));
        wallet.RemoveCoins(int.MinValue); // a negative removal adds, and still stops at the top
        Assert.Equal(int.MaxValue, wallet.GetCoins());
    }

    [Fact]
    public void An_addition_is_stored_at_once_while_only_the_label_counts_up()
    {
        var wallet = new GameObject("Wallet").AddComponent<Wallet>();
        wallet.coinAmountText = Ui.Label(Ui.CreateCanvas(), "Coins", "");
        wallet.Coins = 1000;
        wallet.AddCoins(100);
        Assert.Equal(1100, wallet.GetCoins());
        Assert.Equal(1100, PlayerPrefs.GetInt("WalletCoins"));
        // Partway through the count-up, so the label is strictly between the old 1000 and the new
        // 1100 while the balance is already final.
        Host.Advance(0.2);
        int shown = int.Parse(wallet.coinAmountText.Text);
        Assert.InRange(shown, 1001, 1099);
        wallet.RemoveCoins(40);
        // A removal shows at once and ends the running count-up.
        Assert.Equal("1060", wallet.coinAmountText.Text);
        // Long enough for a leftover count-up to show itself by overwriting the label.
        Host.Advance(0.6);
        Assert.Equal("1060", wallet.coinAmountText.Text);
        Assert.Equal(1060, PlayerPrefs.GetInt("WalletCoins"));
    }

    [Fact]
    public void Settings_util_answers_only_wallet_keys_and_stores_only_plain_values()
    {
        PlayerPrefs.SetInt("Spins", 9);
        // The key holds 9, but it is not a wallet key, so the answer is 0.
        Assert.Equal(0, StoredSettingsUtil.Instance.GetFromPref("Spins"));
        Assert.Equal(2500, StoredSettingsUtil.Instance.GetFromPref("WalletCoins"));
        // A double is refused while a string is accepted.
        Assert.False(StoredSettingsUtil.Instance.SaveToPref("X", 2.5));
        Assert.True(StoredSettingsUtil.Instance.SaveToPref("X", "y"));
    }

    /// <summary>
    /// Registers a DataManager whose classic table has one box with an entry of 125 and whose rapid
    /// table has one with an entry of 40. The box handed out is the same object the system holds,
    /// so a test can query either.
    /// </summary>
    private static WageringSystem Stakes(int seatMode, out WageringType box)
    {
        V.Core.ServiceLocator.Ensure();
        var data = new GameObject("DataManager").AddComponent<DataManager>();
        data.roomData.inGameMatchData = new InGameMatchData { GameMode = seatMode };
        box = new WageringType
        {
            entryCoins = 125,
            twoPlayerRankList = [new RankReward { multiplier = 1.5 }, new RankReward { multiplier = 0 }],
            fourPlayerRankList = [new RankReward { multiplier = 3 }, new RankReward { multiplier = 1.2 }, new RankReward { multiplier = 0.5 }],
            HammerSpin2PGroup = [new HammerSpinGroup { GameType = GameType.Classic, GameMode = GameMode.Kill, HammerOrSpinProvision = [new HammerOrSpin { HammerSpinMode = HammeSpinMode.HAMMER, RewardAmount = 7 }] }],
        };
        var system = new WageringSystem { wageringClassicTypeList = [box], wageringRapidTypeList = [new WageringType { entryCoins = 40 }] };
        data.roomData.wageringSystem = system;
        return system;
    }

    /// <summary>
    /// Seat mode 0 reads the two-player list; 1, 2 and 3 read the four-player one. Rewards are
    /// entry times multiplier, cut to whole coins: 125 × 1.5 = 187.5 pays 187 and 125 × 0.5 = 62.5
    /// pays 62. Rank 4 in the four-player list and rank 3 in the two-player list have no row and
    /// pay 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 187)]
    [InlineData(0, 2, 0)]
    [InlineData(1, 1, 375)]
    [InlineData(2, 2, 150)]
    [InlineData(3, 3, 62)]
    [InlineData(1, 4, 0)]
    [InlineData(0, 3, 0)]
    public void Coin_rewards_read_the_seat_modes_list_and_a_place_without_a_row_pays_0(int seatMode, int rank, int coins)
    {
        // The game type is static, so it is set here rather than inherited from whichever test ran
        // before.
        InGameMatchData.currentGameType = GameType.Classic;
        Stakes(seatMode, out var box);
        Assert.Equal(coins, box.CoinRewardByRank(rank));
    }

    [Fact]
    public void Lookups_follow_mode_and_seat_mode_and_the_entry_is_taken_from_the_wallet()
    {
        InGameMatchData.currentGameType = GameType.Classic;
        var system = Stakes(0, out var box);
        // The current reward is that of first place: 125 × 1.5, cut to 187.
        Assert.Equal(187, system.GetCurrentPlayingCoinReward());
        Assert.Equal(7, box.HammerAmount(GameMode.Kill));
        // The box has a hammer group for Kill only, so Home yields 0.
        Assert.Equal(0, box.HammerAmount(GameMode.Home));
        // A type other than Classic, here None, reads the rapid table: its entry of 40 leaves 2500
        // - 40 = 2460.
        InGameMatchData.currentGameType = GameType.None;
        Assert.Equal(40, system.GetCurrentPlayingCoin());
        system.DeductEntryCoins();
        Assert.Equal(2460, Wallet.Instance.GetCoins());
    }

    [Fact]
    public void Shipped_stake_boxes_are_playable_from_the_starting_balance_and_pay_every_place()
    {
        var stakes = MatchContent.Stakes();
        foreach (var list in new[] { stakes.wageringClassicTypeList, stakes.wageringRapidTypeList })
        {
            Assert.NotEmpty(list);
            // The first box may cost at most 250, so a new player can enter it ten times.
            Assert.True(list[0].entryCoins <= 2500 / 10);
            foreach (var box in list)
            {
                // One row per place; a place without a row would silently pay 0.
                Assert.Equal(2, box.twoPlayerRankList.Count);
                Assert.Equal(4, box.fourPlayerRankList.Count);
                // First place must return more than the entry, or winning would gain nothing.
                Assert.True(box.twoPlayerRankList[0].multiplier > 1);
            }
        }
        var data = MatchContent.MatchData();
        Assert.InRange(MatchManager.TurnTimeOf(data), 15, 20);
        Assert.True(data.matchMakeEndDelayMin <= data.matchMakeEndDelayMax);
    }
}
