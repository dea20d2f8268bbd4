using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Shell;
using Dicemoor.Game.Tests.Startup;
using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

namespace Dicemoor.Game.Tests.Meta;

/// <summary>Attack and raid through the real map scene: targets only in an attack, one outcome paid per spin, the right bot named.</summary>
public sealed class RaidOnlyTests
{
    [Fact]
    public void A_raid_shows_no_attack_target_and_one_spin_pays_only_the_stolen_total()
    {
        using var device = new StartupDevice();
        using var run = OpenMapIn(device, BuildYourVillage.VillageAction.Raid);
        int attacks = ShellRig.Sent("ATTACK_USE").Count, raids = ShellRig.Sent("RAID_USE").Count;

        Assert.Null(Screens.Find("Target"));
        // Another player's village: the own village's gift box and its prompt stay away (they lay under the chests).
        Assert.Null(Screens.Find("GiftLayer/GiftBox"));
        Assert.Null(Screens.Find("GiftLayer/GiftPrompt"));
        // Taps where the buildings (and their hidden targets) lie reach no cannon.
        var layout = EngineObject.FindObjectOfType<VillageLayout>()!;
        foreach (var item in layout.villageItems)
        {
            run.Input.Tap(item.GetComponent<RectTransform>()!.ScreenCenter);
            run.Host.Advance(0.3);
        }
        run.Host.Advance(2);
        Assert.Equal(5000, Wallet.Instance.GetEventCurrency());

        var raid = EngineObject.FindObjectOfType<RaidSystem>()!;
        for (int i = 0; i < 4 && raid.raidattempts > 0; i++)
        {
            Screens.Tap(run, "RaidPanel/Chest" + i);
            run.Host.Advance(2.5);
        }
        run.Host.Advance(5);
        Assert.Equal(0, raid.raidattempts);
        Assert.True(raid.totalRaidedAmount > 0);
        Assert.Equal(5000 + raid.totalRaidedAmount, Wallet.Instance.GetEventCurrency());
        Assert.Equal(attacks, ShellRig.Sent("ATTACK_USE").Count);
        Assert.Equal(raids + 1, ShellRig.Sent("RAID_USE").Count);
    }

    [Fact]
    public void An_attack_fires_once_at_a_tapped_target_and_names_the_bot_whose_village_it_was()
    {
        using var device = new StartupDevice();
        using var run = OpenMapIn(device, BuildYourVillage.VillageAction.Attack);
        int attacks = ShellRig.Sent("ATTACK_USE").Count;
        var targets = EngineObject.FindObjectsOfType<VillageItem>().Where(i => i.targetForAttack!.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(targets);
        var centre = targets[0].targetForAttack!.GetComponent<RectTransform>()!.ScreenCenter;
        Screens.Tap(run, Screens.PathOf(targets[0].targetForAttack!.Transform));
        run.Input.Tap(centre); // a second tap where the target was fires nothing more
        run.Host.Advance(6);
        Assert.Equal(attacks + 1, ShellRig.Sent("ATTACK_USE").Count);
        var screen = EngineObject.FindObjectOfType<BuildYourVillage>()!;
        Assert.Contains(VillageContent.BotName(screen.pickedBotIndex), screen.bottomHudVillageActionTxt!.Text);
        int paid = Wallet.Instance.GetEventCurrency() - 5000;
        Assert.True(paid > 0);
        Assert.Contains(paid.ToString(), screen.bottomHudVillageActionTxt.Text);
    }

    // A player with the tutorials done and 5000 hammers, on the map screen set up for the given action.
    private static StartupRun OpenMapIn(StartupDevice device, BuildYourVillage.VillageAction action)
    {
        StoredProgress.TutorialsDone(device.Settings);
        device.Settings.SetInt("WalletEventCurrency", 5000);
        var run = device.Launch();
        run.RunUntilStarted();
        BuildYourVillage.villageAction = action;
        BuildYourVillage.betMultiplier = 1;
        BuildYourVillage.cityMultiplier = 1;
        EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.Map, "RaidScreenMusic"));
        run.Host.Advance(3);
        return run;
    }
}
