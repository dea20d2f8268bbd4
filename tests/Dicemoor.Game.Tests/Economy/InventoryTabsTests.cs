/*
 * Drives the items page in a ShellRig: a tap on a cell changes which items are in use, and the
 * tests follow that into the cells' looks, PlayerPrefs, ProfileInventoryData and the reported
 * events. OpenPage builds the page on the test catalogue and hands back the rig, which the caller
 * disposes. Tests that read cells first open the tab through its Process method and run two
 * frames. The selection rules OneOf and ManyOf are also tested directly on plain lists, without a
 * page.
 */
using Assets.Temp.Orlan;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Shell;
using V.Core;

namespace Dicemoor.Game.Tests.Economy;

public class InventoryTabsTests
{
    /// <summary>
    /// The asset is set on UIPanelManager and loaded before the layout is built, so the page has
    /// items from the start. Show has to wait until Load has run the callback that sets page; two
    /// frames then let work left to the frame loop finish.
    /// </summary>
    private static (ShellRig Rig, InventoryPage Page) OpenPage()
    {
        var rig = new ShellRig();
        InventoryPage? page = null;
        rig.Load(c =>
        {
            var asset = CosmeticsFixture.Catalogue().CreateAsset();
            UIPanelManager.Instance.InventoryAsset = asset;
            asset.LoadFromAssets();
            page = InventoryLayout.Build(c);
        });
        page!.Show();
        rig.Host.RunFrames(2);
        return (rig, page);
    }

    private static List<InventoryUnit> Cells(AbstractInventoty tab) => tab.spawns;

    /// <summary>
    /// The lock is looked at first, so a locked cell reads as locked whatever its tick shows.
    /// </summary>
    private static string Look(InventoryUnit u) =>
        u.Lock!.GameObject.ActiveSelf ? "locked" : u.RightTick!.GameObject.ActiveSelf ? "equipped" : "equip";

    [Fact]
    public void Equipping_a_frame_moves_the_tick_stores_every_frame_publishes_it_and_the_widget_follows()
    {
        var (rig, page) = OpenPage();
        using var _ = rig;
        var widgetGo = Ui.Create(rig.Canvas, "Widget");
        var widget = widgetGo.GameObject.AddComponent<ProfileOrlan>();
        // After this the test never touches the widget, so its picture can change only through
        // what equipping publishes.
        widget.frameImage = Ui.Image(widgetGo, "Frame", Dicemoor.Engine.Graphics.Color.White, new(100, 100));
        rig.Host.RunFrames(1);
        page.FrameProcess();
        rig.Host.RunFrames(2);
        var tab = page.AllInventoryPanels.OfType<FrameInventory>().Single();
        Assert.Equal(["equipped", "equip", "locked"], Cells(tab).Select(Look));
        Cells(tab)[1].InventoryEquipOperation();
        rig.Host.RunFrames(1);
        Assert.Equal(["equip", "equipped", "locked"], Cells(tab).Select(Look));
        // All three frames are checked, not just the tapped one: if Frame_0 kept its middle 1, two
        // frames would be in use in the stored form.
        Assert.Equal("1-0-0", PlayerPrefs.GetString("FrameFrame_0"));
        Assert.Equal("1-1-0", PlayerPrefs.GetString("FrameFrame_1"));
        Assert.Equal("0-0-1", PlayerPrefs.GetString("FrameFrame_2"));
        Assert.Equal("Frame_1", ProfileInventoryData.Instance.CurrentFrame?.Name);
        Assert.Same(ProfileInventoryData.Instance.CurrentFrame!.Texture, widget.frameImage.Texture);
        var sent = ShellRig.Sent("FRAMES_SELECT").Last();
        // The four fields after index 0 are the chosen frame, the owned ones joined by |, the
        // locked ones, and both counts: two owned and one locked give 2|1.
        Assert.Equal(["Frame_1", "Frame_0|Frame_1", "Frame_2", "2|1"], sent[1..5]);
    }

    [Fact]
    public void Tapping_the_avatar_in_use_changes_nothing_and_a_cell_of_another_tab_is_ignored()
    {
        var (rig, page) = OpenPage();
        using var _ = rig;
        page.AvatarProcess();
        rig.Host.RunFrames(2);
        var avatars = page.AllInventoryPanels.OfType<AvatarInventory>().Single();
        // Unlike an emoji, the avatar in use cannot be tapped off, so one always stays in use
        // here.
        Cells(avatars)[0].EquippedBtn!.OnClick.Invoke();
        // The kind matches this tab but the object is none of its cells, so the tab has to check
        // the object and not the kind alone.
        EventManager.Raise(new InventoryEventSelect(new GameObject("Stranger"), "Avatar"));
        rig.Host.RunFrames(1);
        Assert.Equal(["equipped", "equip", "locked"], Cells(avatars).Select(Look));
        Assert.Equal("Avatar_0", ProfileInventoryData.Instance.ProfilePic?.Name);
        Assert.Empty(ShellRig.Sent("AVATARS_SELECT"));
    }

    [Fact]
    public void Emoji_equipped_button_turns_the_emoji_off_and_leaves_the_others()
    {
        var (rig, page) = OpenPage();
        using var _ = rig;
        page.EmoteProcess();
        rig.Host.RunFrames(2);
        var emojis = page.AllInventoryPanels.OfType<EmojiInventory>().Single();
        // Equipping a second emoji leaves the first ticked. No frame runs between the taps and the
        // checks: looks and texts change within the click itself.
        Cells(emojis)[1].EquipButton!.OnClick.Invoke();
        Assert.Equal(["equipped", "equipped", "locked"], Cells(emojis).Select(Look));
        Cells(emojis)[0].EquippedBtn!.OnClick.Invoke();
        Assert.Equal(["equip", "equipped", "locked"], Cells(emojis).Select(Look));
        Assert.Equal("1-0-0", PlayerPrefs.GetString("EmojiHappy_emoji"));
        Assert.Equal("1-1-0", PlayerPrefs.GetString("EmojiCry_emoji"));
    }

    // 12 emojis, those marked 1 in use; the tap at the index; the expected in-use marks after.
    [Theory]
    [InlineData("111111110000", 10, "011111110010")] // second half: the first in use leaves
    [InlineData("111111100000", 2, "110111100000")]  // an emoji in use just turns off
    [InlineData("011111111000", 0, "111111110000")]  // first half: the last in use leaves
    [InlineData("000011111111", 1, "010011111110")]  // first half, 9 in use: the last one is dropped
    [InlineData("00000000000011111111", 11, "00000000000011111111")] // second half, none in use before: the tapped one leaves again
    public void Many_of_rule(string before, int tap, string after)
    {
        // Each item starts owned but with Lock 1, so the last check can show that ManyOf clears
        // the lock of those in use.
        var items = before.Select((c, i) => new ItemOfInventory(1, c - '0', 1, "E" + i)).ToList();
        // When a tap makes nine in use, one leaves and eight remain. A tap in the first half drops
        // the last in use, one in the second half the first, judged after the tapped item is
        // switched on. With 20 items, 12 to 19 in use and a tap at 11, the first is 11 itself, so
        // nothing changes.
        AbstractInventoty.ManyOf(items, tap);
        Assert.Equal(after, string.Concat(items.Select(x => x.CurrentEquip)));
        Assert.All(items.Where(x => x.CurrentEquip == 1), x => Assert.Equal(0, x.Lock));
    }

    [Fact]
    public void One_of_rule_with_nothing_owned_grants_the_first_unlocked_item()
    {
        // The numbers are Equip, CurrentEquip and Lock, so nothing is owned. The tap at 2 moves
        // CurrentEquip from b to c, while Equip is granted to b, the first with Lock 0; c is in
        // use yet stays unowned.
        var items = new List<ItemOfInventory> { new(0, 0, 1, "a"), new(0, 1, 0, "b"), new(0, 0, 0, "c") };
        AbstractInventoty.OneOf(items, 2);
        Assert.Equal([0, 0, 1], items.Select(x => x.CurrentEquip));
        Assert.Equal([0, 1, 0], items.Select(x => x.Equip));
    }

    [Fact]
    public void Page_visits_are_reported_with_the_previous_tab()
    {
        var (rig, page) = OpenPage();
        using var _ = rig;
        page.FrameProcess();
        page.EmoteProcess();
        // Opening the page sends this single event and no INVENTORY_CLICK_2 for the profile tab it
        // starts on. The second event names the place left, then the tab entered.
        Assert.Single(ShellRig.Sent("INVENTORY_CLICK_1"));
        var clicks = ShellRig.Sent("INVENTORY_CLICK_2");
        Assert.Equal(["Inventory_Profile", "Frame"], clicks[0][1..3]);
        Assert.Equal(["Inventory_Frame", "Emotes"], clicks[1][1..3]);
        // Exactly one tab component is on at a time.
        Assert.Equal([typeof(EmojiInventory)], page.AllInventoryPanels.Where(t => t.IsActiveAndEnabled).Select(t => t.GetType()));
    }

    [Fact]
    public void Avatar_pictures_sort_by_their_number()
    {
        using var fx = new CosmeticsFixture();
        var data = ProfileInventoryData.Instance;
        // Text order would put Avatar_10 before Avatar_2. The two pictures named Avatar_2 are
        // separate objects and both must stay, which the distinct count of 4 confirms.
        data.ProfilePics = new[] { "Avatar_10", "Avatar_2", "Avatar_1", "Avatar_2" }.Select(n => new CosmeticSprite(n, "Avatar", new CosmeticLook())).ToList();
        Assert.Equal(["Avatar_1", "Avatar_2", "Avatar_2", "Avatar_10"], data.SortedPics.Select(p => p.Name));
        Assert.Equal(4, data.SortedPics.Distinct().Count());
    }
}
