/*
 * Checks that the reward a player sees flying or counting up agrees with what the wallet holds.
 * The first test works on the spin bar alone, overlapping several flights on the host's clock. The
 * second launches the whole game, opens the Map scene and raises a finished village attack. Both
 * read Wallet around the animation, so a reward paid late, twice or in another amount shows up as
 * a difference.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Spin;
using Dicemoor.Game.Tests.Startup;
using V.Core;
using static Dicemoor.Game.Tests.Spin.SpinRows;
using Wallet = Orlan.WalletSystem.Wallet;

namespace Dicemoor.Game.Tests.Meta;

/// <summary>Fly-ins and count-ups show rewards; they neither drop one nor show another figure than is credited.</summary>
public sealed class ShownRewardTests
{
    [Fact]
    public void Overlapping_fly_ins_each_end_with_their_own_action_and_hammer_gains_add_up()
    {
        using var device = new SpinDevice();
        using var run = new SpinRun(device, Data([Row(OutComeCategory.AllJoker, SpinWheelRewardType.Joker, 0)]));
        var from = Ui.Create(run.Bar, "From").Transform;
        var ended = new List<string>();
        run.Bar.SequencePegMovePointGet(from, "Coins", () => ended.Add("coins"));
        run.Host.Advance(0.3);
        run.Bar.SequencePegMovePointGet(from, "Gems", () => ended.Add("gems"));
        // A name with nothing to fly still runs its action, and does so at once: it comes first in
        // the list although the two flights began earlier.
        run.Bar.PegMovePointGet(from, "Unknown", () => ended.Add("nothing to fly"));
        run.Host.Advance(4);
        Assert.Equal(["nothing to fly", "coins", "gems"], ended);

        int hammers = Wallet.Instance.GetEventCurrency();
        EventManager.Raise(new InGameCurrencyUpdate(5, "EventCurrency"));
        EventManager.Raise(new InGameCurrencyUpdate(7, "EventCurrency"));
        Assert.Equal(12, run.Bar.LastAmount); // two gains in the air are shown together, neither dropped
        run.Bar.SequencePegMovePointGet(from, "EventCurrency", null);
        run.Host.Advance(3);
        // The grants paid when they were won; the flight only shows them and pays nothing a second time.
        Assert.Equal(hammers, Wallet.Instance.GetEventCurrency());
        Assert.Equal(0, run.Bar.LastAmount);
    }

    [Fact]
    public void An_attack_at_bet_1_in_a_multiplying_city_is_stored_at_once_and_counts_up_to_the_credit()
    {
        using var device = new StartupDevice();
        var s = device.Settings;
        StoredProgress.TutorialsDone(s);
        s.SetInt("WalletEventCurrency", 1000);
        using var run = device.Launch();
        run.RunUntilStarted();
        // These static fields describe the coming attack and are set before the Map scene is asked
        // for, so that the screen opens with them.
        BuildYourVillage.villageAction = BuildYourVillage.VillageAction.Attack;
        BuildYourVillage.betMultiplier = 1;
        BuildYourVillage.cityMultiplier = 3;
        EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.Map, "RaidScreenMusic"));
        run.Host.Advance(3);
        var screen = EngineObject.FindObjectOfType<BuildYourVillage>()!;
        // The row's attack payout is multiplied by the city's 3, while a bet of 1 adds nothing. A
        // row value of 100, say, would give 300.
        int payout = VillageContent.CurrentRow.payoutHammersOnAttackSuccess * 3;
        EventManager.Raise(new VillageActionEvent(BuildYourVillage.VillageAction.Attack, false, false, 2, true));
        // No time passes between the event and this check, so the credit must be in the settings
        // before the count-up has run.
        Assert.Equal(1000 + payout, s.GetInt("WalletEventCurrency"));
        run.Host.Advance(4);
        Assert.Equal(payout.ToString(), screen.FinalAmountTxt!.Text);
        Assert.Equal(1000 + payout, Wallet.Instance.GetEventCurrency());
    }
}
