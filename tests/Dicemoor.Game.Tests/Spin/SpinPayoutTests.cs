/*
 * Runs single spins on a real spin screen and compares balances before and after. Each test
 * designs its rows with `SpinRows`, stores the starting balances, opens a `SpinRun` and lets
 * `SpinAndSettle` play one bag entry to the end. With one row list given, `Data` uses it for the
 * rigged list too, so the first bag plays in the order written and a test knows which row each
 * spin lands on.
 */
using Dicemoor.Engine;
using static Dicemoor.Game.Tests.Spin.SpinRows;
using Wallet = Orlan.WalletSystem.Wallet;

namespace Dicemoor.Game.Tests.Spin;

/// <summary>Payouts on the spin screen: amount x bet x city multiplier, the shield cap with its overflow into spins, currencies.</summary>
public sealed class SpinPayoutTests : IDisposable
{
    private readonly SpinDevice device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// The bet multiplies the amount before the split: held 1, amount 2, bet 2 gives 4, of which 2
    /// fill the shields to three and 2 become spins.
    /// </summary>
    [Theory]
    // held, row amount, bet, shields after, spins added
    [InlineData(1, 1, 2, 3, 0)]
    [InlineData(2, 1, 1, 3, 0)]
    [InlineData(2, 4, 1, 3, 3)]
    [InlineData(3, 2, 1, 3, 2)]
    [InlineData(1, 2, 2, 3, 2)]
    public void Shields_fill_up_to_three_and_the_rest_becomes_spins(int held, int amount, int bet, int shieldsAfter, int spinsAdded)
    {
        var data = Data([Row(OutComeCategory.AllShield, SpinWheelRewardType.Shield, amount, 5, 1)]);
        device.Settings.SetInt("Shields", held);
        device.Settings.SetInt("Spins", 40);
        // 20 stars complete the first city, which unlocks the bet button; without them the clicks
        // below would leave the bet at 1.
        device.Settings.SetInt("Stars0", 20);
        using var run = new SpinRun(device, data);
        // The bet starts at 1 and each click moves one step along 1, 2, 3, so `bet - 1` clicks
        // reach it.
        for (int i = 1; i < bet; i++) run.Screen.OnBetMultiplierClicked();
        Assert.Equal(bet, run.Screen.currentBetMultiplier);
        int spins = GameConstants.MySpins;
        int won = 0;
        V.Core.EventManager.AddListener<SpinInOutTrigger>(e => won += e.SpinAmount);
        run.SpinAndSettle();
        Assert.Equal(shieldsAfter, GameConstants.MyShields);
        // A spin costs as many spins as the bet, so the last row ends where it began: 40 - 2 + 2 =
        // 40.
        Assert.Equal(spins - bet + spinsAdded, GameConstants.MySpins);
        Assert.Equal(spinsAdded, won);
        Assert.False(run.Screen.isAlreadySpinning);
    }

    [Fact]
    public void Currency_rows_pay_amount_times_bet_times_city_multiplier()
    {
        // Each row occurs once, so the four spins below pay Cash, Coin, Bundle and Spins in that
        // order; moving a row means moving its check.
        var data = Data([
            Row(OutComeCategory.AllCash, SpinWheelRewardType.Cash, 100, 1, 1, 2, 3),
            Row(OutComeCategory.AllCoin, SpinWheelRewardType.Coin, 50, 1, 1, 4),
            Row(OutComeCategory.AllBundle, SpinWheelRewardType.Bundle, 10, 1),
            Row(OutComeCategory.AllSpins, SpinWheelRewardType.Spins, 4, 1, 1),
        ]);
        device.Settings.SetInt("Spins", 40);
        device.Settings.SetInt("Stars0", 20);
        device.Settings.SetInt("mylocation", 5); // past the multiplier lists: their last entry counts
        using var run = new SpinRun(device, data);
        run.Screen.OnBetMultiplierClicked();
        Assert.Equal(2, run.Screen.currentBetMultiplier);
        var wallet = Wallet.Instance;
        int coins = wallet.GetCoins(), hammers = wallet.GetEventCurrency();
        run.SpinAndSettle();
        // The last multiplier in the row's list is 3, so 100 x 2 x 3 = 600 coins.
        Assert.Equal(coins + 100 * 2 * 3, wallet.GetCoins());
        run.SpinAndSettle();
        Assert.Equal(hammers + 50 * 2 * 4, wallet.GetEventCurrency());
        run.SpinAndSettle();
        // The 400 is the Coin payout of the spin before, in the same currency. The Bundle row has
        // an empty multiplier list, which counts as 1.
        Assert.Equal(hammers + 400 + 10 * 2, wallet.GetEventCurrency());
        int spins = GameConstants.MySpins;
        run.SpinAndSettle();
        Assert.Equal(spins - 2 + 4 * 2, GameConstants.MySpins);
    }

    [Fact]
    public void Win_sound_and_confetti_follow_the_share_of_the_largest_row()
    {
        // The share decides the sound: 0.25 is still small, 0.3 is already medium and only the
        // full share is tested as large.
        Assert.Equal("SmallCashCoin", SpinWheelController.WinSound(0.25f));
        Assert.Equal(15, SpinWheelController.ParticleMax(0.25f));
        Assert.Equal("MediumCashCoin", SpinWheelController.WinSound(0.5f));
        Assert.Equal("MediumCashCoin", SpinWheelController.WinSound(0.3f));
        Assert.Equal("LargeCashCoin", SpinWheelController.WinSound(1f));
        Assert.Equal(60, SpinWheelController.ParticleMax(1f));
    }

    [Fact]
    public void Attack_without_the_village_screen_pays_nothing_and_leaves_the_wheel_usable()
    {
        var data = Data([Row(OutComeCategory.AllAttack, SpinWheelRewardType.Attack, 1, 3)]);
        device.Settings.SetInt("Spins", 40);
        device.Settings.SetString(FTUEManager.TuteSpinStateKey, "");
        using var run = new SpinRun(device, data);
        // Must follow the `SpinRun` constructor, which writes all the lessons as passed. Leaving
        // out ATTACK makes the attack lesson still open.
        device.Settings.SetString(FTUEManager.TuteSpinStateKey, "START,");
        int requests = 0;
        V.Core.EventManager.AddListener<LoadSceneEvent>(_ => requests++);
        run.SpinAndSettle();
        Assert.Equal(0, requests);
        Assert.False(run.Screen.isAlreadySpinning);
        // With no village screen to go to, the entry counts as used: the position moves from 0 to
        // 1 and no scene is requested.
        Assert.Equal(1, run.Screen.spinWheelDataSORef!.currentSpinIndex); // the lesson does not replay it

        // Once registered, the same row asks for the scene. The draw raises the position to 2, and
        // the open lesson takes it back to 1 so that the entry comes again.
        BuildYourVillage.RegisterAttackAndRaidScreen();
        run.SpinAndSettle();
        Assert.Equal(1, requests);
        Assert.Equal(BuildYourVillage.VillageAction.Attack, BuildYourVillage.villageAction);
        Assert.Equal(1, run.Screen.spinWheelDataSORef!.currentSpinIndex); // lowered again for the lesson
    }

    [Fact]
    public void Bet_is_locked_until_the_first_city_is_complete_and_falls_back_past_the_cap()
    {
        var data = Data([Row(OutComeCategory.AllJoker, SpinWheelRewardType.Joker, 0, 5)]);
        // One city with a cap of 2, below the largest bet value of 3, so the click after 2 has to
        // wrap to 1.
        data.cityWiseMaxBetAllowed = [2];
        device.Settings.SetInt("Spins", 40);
        using var run = new SpinRun(device, data);
        // With no stars yet, the click is ignored.
        run.Screen.OnBetMultiplierClicked();
        Assert.Equal(1, run.Screen.currentBetMultiplier);
        GameConstants.MyStars = 20;
        run.Screen.OnBetMultiplierClicked();
        Assert.Equal(2, run.Screen.currentBetMultiplier);
        Assert.Equal("Bet x 2", run.Screen.betMiltiplierText!.Text);
        run.Screen.OnBetMultiplierClicked();
        Assert.Equal(1, run.Screen.currentBetMultiplier);
    }
}
