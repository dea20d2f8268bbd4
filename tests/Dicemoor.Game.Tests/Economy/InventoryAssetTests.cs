/*
 * Checks how cosmetic items are kept as stored texts and read back. A text such as 1-1-0 holds
 * Equip, CurrentEquip and Lock in that order: owned, in use, locked. CosmeticsFixture.Start loads
 * a catalogue into an InventoryAsset; tests then change something through the asset or PlayerPrefs
 * and compare the texts, the asset's Local lists and what ProfileInventoryData publishes.
 * PlayerPrefs and ProfileInventoryData are reached through statics, so a test opens the fixture
 * before it touches them.
 */
using Dicemoor.Engine.Platform;

namespace Dicemoor.Game.Tests.Economy;

public class InventoryAssetTests
{
    [Fact]
    public void New_install_stores_the_catalogue_numbers_and_publishes_the_items_in_use()
    {
        using var fx = new CosmeticsFixture();
        var asset = CosmeticsFixture.Start();
        // With nothing stored yet, Start writes the catalogue's own numbers under kind plus name,
        // so the locked third avatar gets a text as well.
        Assert.Equal("1-1-0", PlayerPrefs.GetString("AvatarAvatar_0"));
        Assert.Equal("0-0-1", PlayerPrefs.GetString("AvatarAvatar_2"));
        Assert.Equal("1-0-0", PlayerPrefs.GetString("Diceheart-dice"));
        Assert.Equal("1-1-0", PlayerPrefs.GetString("EmojiHappy_emoji"));
        // For each kind the item whose CurrentEquip is 1 is published: Avatar_0 is stored as 1-1-0
        // and so becomes ProfilePic.
        var profile = ProfileInventoryData.Instance;
        Assert.Equal("Avatar_0", profile.ProfilePic?.Name);
        Assert.Equal("Frame_0", profile.CurrentFrame?.Name);
        Assert.Equal("white-dice", profile.CurrentDice?.Name);
        Assert.Equal("Happy", profile.CurrentEmoji?.Name);
        Assert.Equal(["Frame_0", "Frame_1", "Frame_2"], profile.SequentialFramesPics.Select(p => p.Name));
        // Locked items are listed too: Avatar_2 is 0-0-1 and still counts among the three.
        Assert.Equal(3, profile.ProfilePics.Count);
        Assert.Equal(["1-1-0", "1-0-0", "0-0-1"], asset.LocalAvatarEquipUnEquip);
    }

    /// <summary>
    /// The key is the kind followed by the name. Emoji names also end in _emoji, added only when no
    /// such ending is there in any capitals: smile and smile_emoji share a key, while Smile_Emoji
    /// keeps its capitals and gets another.
    /// </summary>
    [Theory]
    [InlineData("Emoji", "smile", "Emojismile_emoji")]
    [InlineData("Emoji", "smile_emoji", "Emojismile_emoji")]
    [InlineData("Emoji", "Smile_Emoji", "EmojiSmile_Emoji")]
    [InlineData("Avatar", "Avatar_3", "AvatarAvatar_3")]
    [InlineData("Dice", "white-dice", "Dicewhite-dice")]
    public void Item_keys(string kind, string name, string key) => Assert.Equal(key, InventoryAsset.Keys(kind, name));

    /// <summary>
    /// The key comes from words found in the name, whatever their capitals. Spelling still matters:
    /// heart-dice gives heart but HeartDice gives valentine. A name without a known word, such as
    /// plain, falls back to carrot.
    /// </summary>
    [Theory]
    [InlineData("Red_Dice", "red")]
    [InlineData("starfire", "fire")]
    [InlineData("heart-dice", "heart")]
    [InlineData("HeartDice", "valentine")]
    [InlineData("plain", "carrot")]
    [InlineData("White Snow", "white")]
    public void Dice_skin_keys(string name, string key)
    {
        using var fx = new CosmeticsFixture();
        Assert.Equal(key, InventoryAsset.getDiceName(name));
    }

    [Fact]
    public void A_granted_item_is_owned_after_a_restart_and_a_granted_item_in_use_stays_in_use()
    {
        using var fx = new CosmeticsFixture();
        var asset = CosmeticsFixture.Start();
        asset.UpdateData("Emoji", "Devil");
        // The dice are already 1-1-0. Granting them again must leave CurrentEquip alone, or a
        // repeated grant would take them out of use.
        asset.UpdateData("Dice", "white-dice");
        Assert.Equal(1, asset.LocalEmojiInventory[2].Equip);
        // A second Start under the same fixture acts as the restart: the new asset knows of the
        // grant only through PlayerPrefs.
        var restarted = CosmeticsFixture.Start();
        Assert.Equal(1, restarted.LocalEmojiInventory[2].Equip);
        Assert.Equal(1, restarted.LocalDiceInventory[0].CurrentEquip);
        Assert.Equal("1-1-0", PlayerPrefs.GetString("Dicewhite-dice"));
    }

    [Fact]
    public void Writing_back_skips_items_without_a_stored_text()
    {
        using var fx = new CosmeticsFixture();
        var asset = CosmeticsFixture.Start();
        // The catalogue has no Frame_99, so no text is stored for it, and writing back must not
        // create one.
        var items = new List<ItemOfInventory> { new(1, 1, 0, "Frame_1"), new(1, 0, 0, "Frame_99") };
        asset.UpdateData("Frame", items);
        Assert.Equal("1-1-0", PlayerPrefs.GetString("FrameFrame_1"));
        Assert.False(PlayerPrefs.HasKey("FrameFrame_99"));
        // Both frames are now in use in the stored form: the later one is published.
        Assert.Equal("Frame_1", ProfileInventoryData.Instance.CurrentFrame?.Name);
    }

    [Fact]
    public void A_damaged_stored_text_keeps_the_working_numbers_and_other_kinds_read_nothing()
    {
        using var fx = new CosmeticsFixture();
        // Set before Start so that loading meets it. It does not split into three numbers, so the
        // avatar keeps the catalogue's 1-0-0.
        PlayerPrefs.SetString("AvatarAvatar_1", "owned");
        var asset = CosmeticsFixture.Start();
        Assert.Equal(1, asset.LocalAvatarInventory[1].Equip);
        Assert.Equal(0, asset.LocalAvatarInventory[1].CurrentEquip);
        Assert.Empty(asset.LocalEquipUnEquip("Hat"));
        Assert.Null(asset.GetSpritesByType("Avatar"));
    }

    [Fact]
    public void Unlock_all_stores_every_item_owned_without_reloading()
    {
        using var fx = new CosmeticsFixture();
        var asset = CosmeticsFixture.Start();
        asset.UnlockAllInventoryData();
        Assert.Equal("1-0-0", PlayerPrefs.GetString("Dicegold-dice"));
        // Only the texts were rewritten; the loaded list keeps its old numbers, so Equip is still
        // 0 here.
        Assert.Equal(0, asset.LocalDiceInventory[2].Equip);
    }

    [Fact]
    public void Shipped_catalogue_covers_every_bot_avatar_frame_and_dice_skin()
    {
        using var fx = new CosmeticsFixture();
        var asset = CosmeticsCatalogue.Load().CreateAsset();
        var bots = BotProfileData.Load().BotProfiles;
        var avatars = asset.AvatarInventory.Select(a => a.ItemSprite!.Name).ToHashSet();
        Assert.All(bots, b => Assert.Contains("Avatar_" + b.avatarID, avatars));
        Assert.All(bots, b => Assert.NotNull(asset.DicePreview(InventoryAsset.getDiceName(b.diceName))));
        // Compares a count with the highest frame number: with five frames, bots may go up to 5.
        Assert.True(asset.FrameInventory.Count >= bots.Max(b => b.frame));
        // Exactly one owned item per kind must start in use. Emojis are left out because several
        // can be in use together.
        foreach (var kind in new[] { asset.AvatarInventory, asset.FrameInventory, asset.DiceInventory })
            Assert.Equal(1, kind.Count(e => e.ItemOfInventory.CurrentEquip == 1 && e.ItemOfInventory.Equip == 1));
        // Every picture paints without failing and is not blank.
        foreach (var e in asset.AvatarInventory.Concat(asset.FrameInventory).Concat(asset.DiceInventory).Concat(asset.EmojiInventory))
            Assert.Contains(e.ItemSprite!.Texture.Pixels, p => p.A > 0);
    }
}
