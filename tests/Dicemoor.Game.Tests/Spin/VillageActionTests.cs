/*
 * Checks what a bot's attack or raid does to the player's stored village, shields, stars and
 * hammers, and what goes into the attack and raid histories. Each test opens a spin screen run, so
 * that the top bar is there to hear events, and then raises VillageActionEvent itself instead of
 * spinning. The results are read back from the stored building list, GameConstants, the wallet and
 * the recorded analytics. All of that is shared static state, so the order of raises within a test
 * matters: later assertions count what earlier raises left behind.
 */
using Dicemoor.Engine;
using V.Core;
using static Dicemoor.Game.Tests.Spin.SpinRows;

namespace Dicemoor.Game.Tests.Spin;

/// <summary>The top bar applying attacks and raids to the player's village, shields, hammers and histories.</summary>
public sealed class VillageActionTests : IDisposable
{
    private readonly SpinDevice device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// The single joker row only gives the screen data to open with; no test here spins, they raise
    /// the village events directly.
    /// </summary>
    private SpinRun Run() => new(device, Data([Row(OutComeCategory.AllJoker, SpinWheelRewardType.Joker, 0)]));

    /// <summary>
    /// Stores a list with one village whose building ids equal their positions in the argument
    /// list. Building relies on that, as it indexes the stored list by id.
    /// </summary>
    private static void Village(params (int level, BuildingStatus status)[] buildings)
    {
        var save = new buildingUpdagradeSaveDataList();
        var entry = new buildingUpdagradeSaveData();
        for (int i = 0; i < buildings.Length; i++)
            entry.buildingItemUpdagrades.Add(new BuildingItemUpgrades { buildingID = i, upgradesLevel = buildings[i].level, buildingStatus = buildings[i].status });
        save.buildingUpdagradeSaveDatas.Add(entry);
        save.Store();
    }

    private static BuildingItemUpgrades Building(int id) => buildingUpdagradeSaveDataList.Read()!.buildingUpdagradeSaveDatas[0].buildingItemUpdagrades[id];

    /// <summary>
    /// The shield flag is worked out at the moment of the raise, so a test must set MyShields
    /// before it calls this. The attacker is bot 7.
    /// </summary>
    private static void Attack(bool fromInGame = true) =>
        EventManager.Raise(new VillageActionEvent(BuildYourVillage.VillageAction.Attack, GameConstants.MyShields > 0, true, 7, fromInGame));

    private static int Sent(string name) => AnalyticsEvent.RecentEvents.Count(e => e[0] == name);

    [Fact]
    public void A_shield_stops_an_attack_and_leaves_the_village_alone()
    {
        using var run = Run();
        var holder = Dicemoor.Engine.UI.Ui.Create(run.Bar, "BannerHolder");
        run.Bar.notificationBanner = Dicemoor.Engine.UI.Ui.Label(holder, "Banner", "");
        // The holder starts hidden, so finding it active later proves that the attack itself
        // showed the banner.
        holder.GameObject.SetActive(false);
        Village((3, BuildingStatus.Unharmed));
        GameConstants.MyShields = 2;
        Attack();
        Assert.Equal(1, GameConstants.MyShields);
        Assert.Equal((3, BuildingStatus.Unharmed), (Building(0).upgradesLevel, Building(0).buildingStatus));
        // One blocked attack sends two notification records, not one.
        Assert.Equal(2, Sent("ATTACK_NOTIFICATIONS"));
        Assert.False(GameConstants.BotsAttackRaidPlayerList!.Single().isAttackSuccess);
        Assert.Equal("You have stopped an attack of  <color=#FED605>" + BotProfileData.Load().BotProfiles[7].Name, run.Bar.notificationBanner.Text);
        run.Host.Advance(2.5);
        Assert.True(holder.GameObject.ActiveSelf);
        // The banner is still up 2.5 seconds after the attack and gone by 4.5 seconds.
        run.Host.Advance(2);
        Assert.False(holder.GameObject.ActiveSelf);
    }

    [Fact]
    public void Attacks_damage_then_cost_a_level_and_spare_damaged_first_levels_and_complete_cities()
    {
        using var run = Run();
        // The only building is damaged and at level 1, so there is no level to take. The attack is
        // dropped before it reaches the history, which stays null.
        Village((1, BuildingStatus.Damanged));
        Attack();
        Assert.Null(GameConstants.BotsAttackRaidPlayerList);

        // An already damaged building loses a level and stays damaged: level 3 becomes 2, and the
        // star count follows from 12 to 11.
        Village((3, BuildingStatus.Damanged));
        GameConstants.MyStars = 12;
        Attack();
        Assert.Equal((2, BuildingStatus.Damanged, 11), (Building(0).upgradesLevel, Building(0).buildingStatus, GameConstants.MyStars));

        Village((2, BuildingStatus.Unharmed));
        // At 20 stars the village is spared, while at 19 the same attack damages the building but
        // leaves its level at 2.
        GameConstants.MyStars = 20;
        Attack();
        Assert.Equal(BuildingStatus.Unharmed, Building(0).buildingStatus);
        GameConstants.MyStars = 19;
        Attack();
        Assert.Equal((2, BuildingStatus.Damanged), (Building(0).upgradesLevel, Building(0).buildingStatus));
        // The two entries are the level loss and the damage at 19 stars; spared attacks add none.
        Assert.Equal(2, GameConstants.BotsAttackRaidPlayerList!.Count);
    }

    [Fact]
    public void Raids_take_hammers_history_keeps_fifteen_within_a_day_and_replays_show_no_banner()
    {
        using var run = Run();
        var wallet = Orlan.WalletSystem.Wallet.Instance;
        int hammers = wallet.GetEventCurrency();
        int schedules = 0;
        EventManager.AddListener<ScheduleNotificationEvent>(_ => schedules++);
        // For a raid the second argument is the number of hammers taken. The false at the end
        // marks it as not from in-game, and then no notification is scheduled.
        EventManager.Raise(new VillageActionEvent(BuildYourVillage.VillageAction.Raid, 300, true, 3, false));
        Assert.Equal(hammers - 300, wallet.GetEventCurrency());
        Assert.Equal(0, schedules);

        var old = device.Clock.UtcNow.AddDays(-2);
        EventManager.Raise(new VillageActionEvent(BuildYourVillage.VillageAction.Raid, 1, true, 4, false, old));
        for (int i = 0; i < 15; i++) EventManager.Raise(new VillageActionEvent(BuildYourVillage.VillageAction.Raid, 1, true, 10 + i, true));
        var history = GameConstants.BotsAttackRaidPlayerList!;
        // Seventeen raids were raised, but the two-day-old one and the one by bot 3 are gone, so
        // the list starts at bot 10.
        Assert.Equal(15, history.Count);
        Assert.Equal(10, history[0].botIndex);
        Assert.Equal(15, schedules);

        // The player's own actions go to their own history and change nothing else.
        EventManager.Raise(new VillageActionEvent(BuildYourVillage.VillageAction.Raid, 500, false, 5, true));
        Assert.Single(GameConstants.PlayerAttackRaidedBotsList!);
        // 300 for the first raid, 1 for the old one and 15 for the loop; the old raid still costs
        // its hammer although it is not kept, and the player's own 500 is not taken.
        Assert.Equal(hammers - 300 - 16, wallet.GetEventCurrency());
    }
}
