/*
 * Draws a read-only summary of what the player has equipped, plus the count of matches started.
 * Build creates the widgets in code and stores them in the view's fields; OnEnable reads the
 * profile, the emoji inventory and PlayerPrefs to fill them. There is no change listener, so new
 * choices appear when the tab is next enabled.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;

/// <summary>The inventory's profile tab: the avatar in its frame, the dice and the emojis in use.</summary>
public class ProfileView : Component
{
    public Image? avatar, frame, dice;
    public Label? matches;
    public readonly List<Image> emojis = new();

    protected override void OnEnable()
    {
        var profile = ProfileInventoryData.Instance;
        Show(avatar, profile.profilePic);
        Show(frame, profile.currentFrame);
        Show(dice, profile.CurrentDice);
        // The two inventories are paired by index: the asset list gives the sprite, the local list
        // the equipped flag. Local flags 1, 0, 1 against four emojis pick the first and third; the
        // fourth has no local entry and counts as not in use.
        var inUse = UIPanelManager.Instance.InventoryAsset.EmojiInventory
            .Where((e, i) => i < UIPanelManager.Instance.InventoryAsset.LocalEmojiInventory.Count &&
                             UIPanelManager.Instance.InventoryAsset.LocalEmojiInventory[i].CurrentEquip == 1)
            .Select(e => e.ItemSprite).ToList();
        // Equipped emojis fill the slots from the front without gaps. Spare slots get null and are
        // hidden; sprites beyond the last slot are not shown.
        for (int i = 0; i < emojis.Count; i++) Show(emojis[i], i < inUse.Count ? inUse[i] : null);
        if (matches != null) matches.Text = "Matches played: " + PlayerPrefs.GetInt("TotalMatchesStarted", 0);
    }

    private static void Show(Image? image, CosmeticSprite? picture)
    {
        if (image == null) return;
        image.Texture = picture?.Texture;
        // The whole object is switched off when there is no picture, so no blank white image is
        // left.
        image.GameObject.SetActive(picture != null);
    }

    public static ProfileView Build(RectTransform area)
    {
        var view = area.GameObject.AddComponent<ProfileView>();
        var holder = Ui.Create(area, "Portrait");
        holder.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(440, 440));
        view.avatar = Ui.Image(holder, "Avatar", Color.White, new Vector2(360, 360));
        view.frame = Ui.Image(holder, "Frame", Color.White, new Vector2(440, 440));
        var name = ShellLook.Text(area, "Name", "You", 64f, Color.White, true);
        name.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -500), new Vector2(800, 90));
        view.matches = ShellLook.Text(area, "Matches", "", 38f, Color.White.WithAlpha(0.75f));
        view.matches.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -580), new Vector2(800, 60));
        var diceTitle = ShellLook.Text(area, "DiceTitle", "Dice", 40f, ShellLook.Gold, true);
        diceTitle.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(-330, -680), new Vector2(300, 60));
        view.dice = Ui.Image(area, "Dice", Color.White, new Vector2(170, 170));
        view.dice.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(-330, -750), new Vector2(170, 170));
        var emojiTitle = ShellLook.Text(area, "EmojiTitle", "Emotes in chat", 40f, ShellLook.Gold, true);
        emojiTitle.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(150, -680), new Vector2(560, 60));
        for (int i = 0; i < AbstractInventoty.EmojiCap; i++)
        {
            var e = Ui.Image(area, "Emoji" + i, Color.White, new Vector2(110, 110));
            // Four emojis to a row, 120 apart. Integer division gives the row: i = 5 is column 1,
            // row 1, so x = -30 + 120 = 90 and y = -750 - 120 = -870.
            e.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(-30 + (i % 4) * 120, -750 - (i / 4) * 120), new Vector2(110, 110));
            view.emojis.Add(e);
        }
        return view;
    }
}
