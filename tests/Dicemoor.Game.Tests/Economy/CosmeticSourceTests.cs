/*
 * Checks that cosmetics can be obtained, that the player is told where, and that they last. One
 * test compares the shipped catalogue with the city chests in both directions, one taps owned and
 * locked avatar cards, and one opens a chest and starts the game again. The tests share a
 * StartupDevice, whose settings outlive a single run, so progress stored before Launch is what the
 * game starts with.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;
using V.Core;

namespace Dicemoor.Game.Tests.Economy;

/// <summary>Every cosmetic can be earned: the shipped chests hold what a new player lacks, and a locked card says where.</summary>
public sealed class CosmeticSourceTests : IDisposable
{
    private readonly StartupDevice device = new();

    public void Dispose() => device.Dispose();

    private static readonly string[] Kinds = [InventoryAsset.Avatar, InventoryAsset.Frame, InventoryAsset.Dice, InventoryAsset.Emoji];

    [Fact]
    public void Every_item_a_new_player_lacks_is_in_a_city_chest_and_every_chest_item_is_in_the_catalogue()
    {
        using var run = device.Launch();
        run.RunUntilStarted();
        var asset = UIPanelManager.Instance.InventoryAsset!;
        var missing = new List<string>();
        var known = new HashSet<string>();
        foreach (var kind in Kinds)
            foreach (var item in asset.WorkingList(kind)!)
            {
                // Keys join kind and item name, and the chest rewards below are keyed by their
                // enum name, so the two match only while the enum names equal the kind strings.
                known.Add(kind + "/" + item.ItemName);
                // An Equip of 1 counts as owned from the start; any other value needs a chest that
                // holds the item.
                if (item.Equip != 1 && CosmeticSources.ChestOf(kind, item.ItemName) == null) missing.Add(kind + "/" + item.ItemName);
            }
        Assert.Empty(missing);
        var chestItems = VillageContent.Villages.villageDataContainer.villageLists
            .SelectMany(c => c.UpgradeRewards).Where(r => r.RewardType is not (CityRewardType.Coins or CityRewardType.Gems))
            .Select(r => r.RewardType + "/" + r.ItemPic).ToList();
        Assert.All(chestItems, i => Assert.Contains(i, known));
        // No item may be offered twice, since a second copy would give the player nothing new.
        Assert.Equal(chestItems.Count, chestItems.Distinct().Count());
    }

    [Fact]
    public void A_tap_on_a_locked_avatar_says_which_chest_holds_it_and_an_owned_one_says_nothing()
    {
        using var run = device.Launch("items");
        // At 0.05 seconds a frame there are 20 frames a second, so the limit of 20 * 120 frames
        // below allows 120 seconds of game time.
        run.Host.FrameSeconds = 0.05f;
        var jump = EngineObject.FindObjectOfType<ScreenJump>()!;
        run.Host.RunUntil(() => jump.Waiting == null, 20 * 120);
        var page = EngineObject.FindObjectOfType<InventoryPage>()!;
        Tap(run, page.Avatars!.GameObject);
        var tab = page.AllInventoryPanels.OfType<AvatarInventory>().Single();
        run.Host.Advance(0.5);

        // The owned card goes first: a toast left over from the locked card would spoil the check
        // that none appears.
        Tap(run, tab.spawns[1].GameObject);
        Assert.Null(EngineObject.FindObjectOfType<ToastMessagePanel>());

        var locked = tab.spawns.First(s => s.Lock!.GameObject.ActiveSelf);
        Assert.Equal("Avatar_6", locked.ItemName);
        Tap(run, locked.GameObject);
        var toast = EngineObject.FindObjectOfType<ToastMessagePanel>();
        Assert.NotNull(toast);
        Assert.Contains("London chest", toast!.Text!.Text);
    }

    [Fact]
    public void An_emoji_from_the_chest_is_owned_after_a_restart()
    {
        StoredProgress.TutorialsDone(device.Settings);
        device.Settings.SetInt("mylocation", 1);
        // Twenty stars for location 1 mark that city as complete, so its gift appears once the map
        // is loaded.
        device.Settings.SetInt("Stars1", 20);
        var run = device.Launch();
        run.RunUntilStarted();
        Assert.Equal(0, UIPanelManager.Instance.InventoryAsset!.WorkingList(InventoryAsset.Emoji)!.First(e => e.ItemName == "Devil").Equip);
        EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.Map));
        CityGiftAnimation? gift = null;
        // Polls for at most 20 * 0.5 = 10 seconds. A gift object that exists but is inactive does
        // not count.
        for (int i = 0; i < 20 && gift == null; i++)
        {
            run.Host.Advance(0.5);
            gift = EngineObject.FindObjectOfType<CityGiftAnimation>() is { GameObject.ActiveInHierarchy: true } g ? g : null;
        }
        Assert.NotNull(gift);
        gift!.CollectSpinsAndProceed();
        run.Host.Advance(0.5);
        gift.SkipSequence();
        // Closed by hand and not by a using declaration, because the first run must end before the
        // second one starts on the same device.
        run.Dispose();

        using var again = device.Launch();
        again.RunUntilStarted();
        var asset = UIPanelManager.Instance.InventoryAsset!;
        // Items of three kinds come from the one chest. The new run can know of them only through
        // what was stored.
        Assert.Equal(1, asset.WorkingList(InventoryAsset.Emoji)!.First(e => e.ItemName == "Devil").Equip);
        Assert.Equal(1, asset.WorkingList(InventoryAsset.Avatar)!.First(e => e.ItemName == "Avatar_8").Equip);
        Assert.Equal(1, asset.WorkingList(InventoryAsset.Frame)!.First(e => e.ItemName == "Frame_3").Equip);
    }

    private static void Tap(StartupRun run, GameObject target)
    {
        run.Input.Tap(target.GetComponent<RectTransform>()!.ScreenCenter);
        run.Host.RunFrames(3);
    }
}
