/*
 * Tests the village economy: building upgrades and repairs, the chest for a finished city, raid
 * chests, the shield roll and the tuning values for each city. The constructor replaces the static
 * village list with one small town, so prices in the upgrade test are known. Wallet, GameConstants
 * and the saved building list are shared state outside the test objects, and the tests read
 * results from them. Animated steps need the host's clock advanced before their outcome is
 * checked.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using Wallet = Orlan.WalletSystem.Wallet;

namespace Dicemoor.Game.Tests.Meta;

public sealed class VillageTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public VillageTests()
    {
        PlatformServices.InstallHeadless(host);
        host.RunFrames(1);
        VillageContent.Villages = new VillageData
        {
            villageDataContainer = new VillageDataContainer
            {
                villageLists =
                [
                    new VillageInfo { displayName = "Town", spinsToGiveOnCompletion = 15, villageItemUpgrades = [Building(100), Building(200)] },
                ],
            },
        };
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Prices grow by the first cost, so Building(100) costs 100, 200, 300 and 400. The entry at
    /// the building's current level is the price of the next upgrade.
    /// </summary>
    private static VillageItemUpgrades Building(int first) => new() { itemName = "B" + first, UpgradeCost = [first, first * 2, first * 3, first * 4] };

    /// <summary>
    /// Builds a layout whose cards and items pair up by index, one pair for each of the town's two
    /// buildings. The lists and the village data are filled before the frame runs and before
    /// setVillageLayout, which works from them.
    /// </summary>
    private VillageLayout Layout()
    {
        var go = new GameObject("Village");
        var layout = go.AddComponent<VillageLayout>();
        layout.allVillageDataSO = VillageContent.Villages;
        for (int i = 0; i < 2; i++)
        {
            layout.villageCards.Add(new GameObject("Card" + i).AddComponent<VillageCard>());
            layout.villageItems.Add(new GameObject("Item" + i).AddComponent<VillageItem>());
        }
        host.RunFrames(1);
        layout.setVillageLayout();
        return layout;
    }

    [Fact]
    public void Shipped_tuning_has_one_row_per_city_with_map_match_lobby_and_reminder_values()
    {
        var rows = VillageContent.Tuning.ARSSystemData;
        Assert.Equal(7, rows.Count);
        Assert.All(rows, r =>
        {
            // The hammer balance is a range, so its upper end must lie strictly above the lower
            // one.
            Assert.True(r.hammerBalance.y > r.hammerBalance.x && r.percentToDisburseForRaid > 0);
            Assert.True(r.botAttackProbabilityOnMatchComplete > 0 && r.HammerThresholdForRaid > 0);
            // The lobby raids on rolls from the attack value up to the raid value, so the raid value must lie above it.
            Assert.InRange(r.botAttackProbabilityOnHomeScreen, 1, 49);
            Assert.True(r.botRaidProbabilityOnHomeScreen > r.botAttackProbabilityOnHomeScreen && r.playerPercentToDisburseForRaidOnHomeScreen > 0);
            Assert.Contains(r.offlineNotifications, n => n.action == BuildYourVillage.VillageAction.Attack && n.notifictationTimeInSeconds > 0);
            Assert.Contains(r.offlineNotifications, n => n.action == BuildYourVillage.VillageAction.Raid && n.notifictationTimeInSeconds > 0);
            Assert.All(new[] { r.attackSuccessMsg, r.attackFailMsg, r.raidSuccessMsg }, m => Assert.False(string.IsNullOrWhiteSpace(m)));
        });
        Assert.True(VillageContent.Tuning.freeHammerReward.hammerRewardCount > 0);
    }

    [Fact]
    public void Upgrades_cost_the_level_price_earn_a_star_and_a_repair_costs_without_a_star()
    {
        var wallet = Wallet.Instance;
        // The wallet is emptied first because its balance need not start at zero. The 300 then
        // pays for levels one and two exactly: 100 + 200.
        wallet.RemoveEventCurrency(wallet.GetEventCurrency());
        wallet.AddEventCurrency(300);
        var layout = Layout();
        var save = buildingUpdagradeSaveDataList.Read()!;
        Assert.All(save.buildingUpdagradeSaveDatas[0].buildingItemUpdagrades, b => Assert.Equal(0, b.upgradesLevel));

        layout.UpgradeThisSlot(0);
        host.Advance(3f);
        Assert.Equal(200, wallet.GetEventCurrency());
        Assert.Equal(1, GameConstants.MyStars);
        Assert.Equal(1, buildingUpdagradeSaveDataList.Read()!.buildingUpdagradeSaveDatas[0].buildingItemUpdagrades[0].upgradesLevel);

        // Exactly the price goes through; short of it nothing changes.
        layout.UpgradeThisSlot(0);
        host.Advance(3f);
        Assert.Equal(0, wallet.GetEventCurrency());
        layout.UpgradeThisSlot(1);
        Assert.Equal(2, GameConstants.MyStars);

        // Damage is put in through the save: it is stored, and setVillageLayout runs again before
        // the layout is asked about it. The building is at level 2 by now.
        var damaged = buildingUpdagradeSaveDataList.Read()!;
        damaged.buildingUpdagradeSaveDatas[0].buildingItemUpdagrades[0].buildingStatus = BuildingStatus.Damanged;
        damaged.Store();
        layout.setVillageLayout();
        wallet.AddEventCurrency(500);
        Assert.True(layout.isAnyDamage());
        layout.UpgradeThisSlot(0);
        host.Advance(3f);
        Assert.Equal(200, wallet.GetEventCurrency()); // a repair at level 2 costs cost entry 2 (300)
        Assert.Equal(2, GameConstants.MyStars);
        Assert.False(layout.isAnyDamage());
    }

    [Fact]
    public void City_chest_pays_rewards_and_spins_once_and_moves_to_the_next_city()
    {
        var gift = new GameObject("Chest").AddComponent<CityGiftAnimation>();
        host.RunFrames(1);
        gift.SetRewardAndStartAnimation(15, [new ItemType { RewardType = CityRewardType.Coins, Amount = 500 }, new ItemType { RewardType = CityRewardType.Gems, Amount = 5 }]);
        // Both balances are read after the rewards are set and before they are collected, so the
        // checks below measure only what the collection pays.
        int gems = Wallet.Instance.GetGems(), hammers = Wallet.Instance.GetEventCurrency();
        gift.CollectSpinsAndProceed();
        host.Advance(3.5f); // first reward out by itself
        // One reward has already come out when the skips begin. Skipping twice must pay the rest
        // without paying the first again, hence the exact totals.
        gift.SkipSequence();
        gift.SkipSequence();
        Assert.Equal(gems + 5, Wallet.Instance.GetGems());
        Assert.Equal(hammers + 500, Wallet.Instance.GetEventCurrency());
        Assert.Equal(15, GameConstants.MySpins);
        Assert.Equal(1, GameConstants.MyLocation);
        // The text names what was paid: the city's coin rewards fill the hammer counter.
        Assert.Equal("Hammers X 500", CityGiftAnimation.Describe(new ItemType { RewardType = CityRewardType.Coins, Amount = 500 }));
    }

    [Fact]
    public void Raid_chests_share_the_pot_rounded_up_and_the_third_pick_reports_the_total()
    {
        var raid = new GameObject("Raid").AddComponent<RaidSystem>();
        // The object is off while its chests, pot and shares are filled in; switching it on and
        // running a frame then prepares the chests from them.
        raid.GameObject.SetActive(false);
        for (int i = 0; i < 4; i++) raid.raidChests.Add(new GameObject("C" + i).AddComponent<RaidChest>());
        raid.hammerAmountToRaid = 1000;
        raid.chestProbabilities = [50, 30, 20, 0];
        raid.GameObject.SetActive(true);
        host.RunFrames(1);
        // The shares of 1000 are 500, 300, 200 and 0. They are sorted before comparing, so the
        // test does not depend on which chest got which share.
        Assert.Equal(new[] { 0, 200, 300, 500 }, raid.raidChests.Select(c => c.amount).OrderBy(a => a));
        VillageActionEvent? seen = null;
        V.Core.EventManager.AddListener<VillageActionEvent>(e => seen = e);
        // The empty chest is passed over, which leaves three picks worth the full 1000. The
        // listener keeps the last event, whose amount must be that total.
        foreach (var i in Enumerable.Range(0, 4).Where(i => raid.raidChests[i].amount > 0))
        {
            // The level ranks a chest by its amount: 2 for 500, 1 for 300 and 0 for 200.
            Assert.Equal(raid.raidChests[i].amount switch { 500 => 2, 300 => 1, _ => 0 }, raid.getLevelOfChest(i));
            raid.chestRaided(i);
            host.Advance(2f);
        }
        Assert.NotNull(seen);
        Assert.Equal(1000, seen!.amount);
        Assert.True(raid.perfectRaid);

        // 30 percent of 7 is 2.1, and each share is rounded up by itself to 3.
        raid.hammerAmountToRaid = 7;
        raid.chestProbabilities = [30, 30, 30, 30];
        raid.PrepareChests();
        Assert.All(raid.raidChests, c => Assert.Equal(3, c.amount));
    }

    /// <summary>
    /// The rows fit a bar of the chance plus ten for each failure, which the roll must reach. 60 +
    /// 2 * 10 = 80, so 79 fails and 80 passes; four failures make it 100, and 99 fails. In the last
    /// row the bar is 0, so only the ATTACK text keeps the shield down.
    /// </summary>
    [Theory]
    [InlineData(60, 2, 79, "", false)]
    [InlineData(60, 2, 80, "", true)]
    [InlineData(60, 4, 99, "", false)]
    [InlineData(0, 0, 99, "ATTACK", false)]
    public void Shield_roll_rises_with_failures_and_never_comes_in_the_attack_lesson(int chance, int failures, int roll, string temp, bool up) =>
        Assert.Equal(up, BuildYourVillage.RollShield(new ARSSystem { shieldingProbability = chance }, failures, roll, temp));
}
