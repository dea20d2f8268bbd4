/*
 * Proves that a spin's reward reaches the stored settings in the moment `longestSpinner` raises
 * `OnSpinDone`, before the animations that follow. One test lets auto-spin run and balances the
 * spin count on each frame; the other drops the run at several delays after the stop and starts a
 * new one on the same device. Both build the screen through `SpinRun` and write the starting
 * balances to `SpinDevice` before that.
 */
using static Dicemoor.Game.Tests.Spin.SpinRows;
using Wallet = Orlan.WalletSystem.Wallet;

namespace Dicemoor.Game.Tests.Spin;

/// <summary>Spin payouts are stored when the reels stop; what follows only shows them, and auto-spin waits for it.</summary>
public sealed class SpinCreditTests : IDisposable
{
    private readonly SpinDevice device = new();

    public void Dispose() => device.Dispose();

    [Fact]
    public void Auto_spin_through_a_shield_overflow_runs_one_spin_at_a_time_with_one_bet_each()
    {
        // Two shields held and a row of 4: one shield and three spins each time, so every payout overflows.
        var data = Data([Row(OutComeCategory.AllShield, SpinWheelRewardType.Shield, 4, 5, 1)]);
        device.Settings.SetInt("Shields", 2);
        device.Settings.SetInt("Spins", 10);
        // A non-zero start for the spin counter; the loop subtracts 30 again to get the spins
        // started in this run.
        device.Settings.SetInt("SpinCount", 30);
        using var run = new SpinRun(device, data);
        int stops = 0;
        run.Screen.longestSpinner!.OnSpinDone += () => stops++;
        GameConstants.isAutoSpinEnabled = true;
        run.Screen.OnSpinClicked();
        int most = 0;
        // 40 seconds at 60 frames a second, checked after each frame so that even a one-frame
        // overlap of two spins would show.
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            run.Host.Advance(1.0 / 60);
            int started = GameConstants.SpinCount - 30;
            // Spins started minus reels stopped is the number in flight; the peak must be exactly
            // 1.
            most = Math.Max(most, started - stops);
            // One bet per spin started; 3 spins from the first stop (one shield fits), 4 from each later one.
            Assert.Equal(10 - started + (stops > 0 ? 3 + 4 * (stops - 1) : 0), GameConstants.MySpins);
        }
        Assert.True(stops >= 4, "auto-spin kept going: " + stops);
        Assert.Equal(1, most);
    }

    public static TheoryData<SpinWheelRewardType, int, int> Rows => new()
    {
        // reward, row amount, shields held
        { SpinWheelRewardType.Shield, 4, 2 },
        { SpinWheelRewardType.Shield, 1, 1 },
        { SpinWheelRewardType.Spins, 5, 0 },
        { SpinWheelRewardType.Bundle, 30, 0 },
        { SpinWheelRewardType.Coin, 40, 0 },
        { SpinWheelRewardType.Cash, 70, 0 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_payout_is_stored_at_the_stop_and_a_quit_at_any_later_moment_keeps_it_once(SpinWheelRewardType type, int amount, int held)
    {
        var category = type switch
        {
            SpinWheelRewardType.Shield => OutComeCategory.AllShield,
            SpinWheelRewardType.Spins => OutComeCategory.AllSpins,
            SpinWheelRewardType.Bundle => OutComeCategory.AllBundle,
            SpinWheelRewardType.Coin => OutComeCategory.AllCoin,
            _ => OutComeCategory.AllCash,
        };
        var data = Data([Row(category, type, amount, 5, 1)]);
        // For the row of 4 with 2 held, room is 3 - 2 = 1, giving 1 shield and 4 - 1 = 3 spins.
        int room = Math.Max(0, GameConstants.MaxShieldCount - held);
        int shieldsPaid = type == SpinWheelRewardType.Shield ? Math.Min(room, amount) : 0;
        int spinsPaid = type == SpinWheelRewardType.Spins ? amount : type == SpinWheelRewardType.Shield ? amount - shieldsPaid : 0;
        // Coin and Bundle rows both pay into the wallet's event currency, while Cash rows pay into
        // its coins.
        int hammersPaid = type is SpinWheelRewardType.Bundle or SpinWheelRewardType.Coin ? amount : 0;
        int coinsPaid = type == SpinWheelRewardType.Cash ? amount : 0;
        // Delay 0 checks the stop itself; the others quit during what follows. The bag file
        // carries over between rounds, which does no harm because its entries all come from the
        // same row.
        foreach (double quitAfter in new[] { 0.0, 0.3, 1.3, 2.5, 4.0 })
        {
            // The device outlives each round, so the balances are reset or earlier payouts would
            // add up.
            device.Settings.SetInt("Shields", held);
            device.Settings.SetInt("Spins", 20);
            device.Settings.SetInt("WalletCoins", 2500);
            device.Settings.SetInt("WalletEventCurrency", 5000);
            int coins, hammers;
            using (var run = new SpinRun(device, data))
            {
                // The baseline is read after start-up, so the checks measure the spin alone.
                coins = Wallet.Instance.GetCoins();
                hammers = Wallet.Instance.GetEventCurrency();
                bool stopped = false;
                run.Screen.longestSpinner!.OnSpinDone += () => stopped = true;
                run.Screen.OnSpinClicked();
                // Stops on the frame that raises the event; the 600-frame limit (10 seconds) makes
                // a stuck wheel fail instead of hanging.
                for (int i = 0; i < 600 && !stopped; i++) run.Host.Advance(1.0 / 60);
                Assert.True(stopped);
                run.Host.Advance(quitAfter);
                // What is stored at this moment is all a dropped process keeps.
                Assert.Equal(held + shieldsPaid, device.Settings.GetInt("Shields"));
                Assert.Equal(20 - 1 + spinsPaid, device.Settings.GetInt("Spins"));
                Assert.Equal(hammers + hammersPaid, device.Settings.GetInt("WalletEventCurrency"));
                Assert.Equal(coins + coinsPaid, device.Settings.GetInt("WalletCoins"));
            }
            // The next run pays nothing again.
            using (var again = new SpinRun(device, data))
            {
                // Five seconds give a leftover payout time to appear, if one had been kept for the
                // next run.
                again.Host.Advance(5);
                Assert.Equal(held + shieldsPaid, GameConstants.MyShields);
                Assert.Equal(20 - 1 + spinsPaid, GameConstants.MySpins);
                Assert.Equal(hammers + hammersPaid, Wallet.Instance.GetEventCurrency());
                Assert.Equal(coins + coinsPaid, Wallet.Instance.GetCoins());
            }
        }
    }
}
