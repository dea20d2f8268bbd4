/*
 * Builds the chat controls into a match screen whose slots already exist. Attach loads one
 * catalogue and hands it to the slots and the picker, so a picture drawn for one of its rows is
 * kept for later uses of that row. Bubble stores its parts in the slot, and Picker fills the
 * panel's lists, which ChatPanel later reads by index. Bubbles, frames and the picker start
 * hidden; the emoji and microphone buttons start visible.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Animation;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>Adds the emoji chat to the match screen: a bubble and a lit frame per slot, the human's
/// emoji button with its picker, and the microphone button.</summary>
public static class EmojiChatBuilder
{
    private static readonly Color BubbleColor = new(255, 255, 255, 240);
    private static readonly Color Ink = Color.Hex("#3b2a1a");

    /// <summary>
    /// Needs at least one entry in playersUI, as entry 0 is taken as the human's. Empty seats are
    /// skipped. If entry 0 is null the picker is still built, but its chat lines stay blank,
    /// because ChatPanel takes their texts from that slot's catalogue.
    /// </summary>
    public static ChatPanel Attach(UIMatch ui, Canvas canvas)
    {
        var catalogue = EmojiSystem.Load();
        for (int seat = 0; seat < ui.playersUI.Length; seat++)
            if (ui.playersUI[seat] is { } slot) Bubble(slot, seat, catalogue);
        var picker = Picker(canvas, ui.playersUI[0], catalogue);
        var button = Ui.Button(canvas, "EmojiButton", "", new Vector2(100, 100), picker.Show, new Color(255, 255, 255, 230));
        // Above the player's own slot, under the board: clear of the bottom-right seat's dice and avatar.
        button.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0), new Vector2(ChatX, ChatY), new Vector2(100, 100));
        button.Transform.LocalScale = new System.Numerics.Vector3(ChatScale, ChatScale, 1f);
        var face = Ui.Image(button, "Face", Color.White, new Vector2(80, 80));
        // Drawn at once, unlike the picker's faces, because this button is visible from the start.
        face.Texture = EmojiArt.Draw(EmojiSystem.ChatEmoji.Happy);
        face.RaycastTarget = false;
        Mic(canvas);
        return picker;
    }

    private static void Bubble(PlayerUI slot, int seat, EmojiSystem catalogue)
    {
        slot.emojiSystem = catalogue;
        // Seats 0 and 1 are on the left, 1 and 2 at the top. Top bubbles hang below their slot and
        // bottom ones stand above it: seat 2 gets anchor (0.7, 0) with offset -200, seat 3 gets
        // (0.7, 1) with offset 150.
        bool left = seat is 0 or 1, top = seat is 1 or 2;
        var holder = Ui.Create(slot, "ChatBubble");
        holder.Anchor(new Vector2(left ? 0.3f : 0.7f, top ? 0 : 1), new Vector2(0, top ? -200 : 150), new Vector2(275, 275));
        var bubble = holder.GameObject.AddComponent<ChatBubble>();
        var card = Ui.Image(holder, "ChatImage", BubbleColor, new Vector2(275, 275));
        card.Shape = ImageShape.RoundedRect;
        card.CornerRadius = 40;
        card.OutlineColor = Ink;
        card.OutlineWidth = 4;
        card.RaycastTarget = false;
        bubble.ChatImage = card.RectTransform;
        var text = Ui.Label(card, "ChatText", "", 40f, Ink);
        text.RectTransform.Stretch(16, 16, 12, 12);
        // Text, picture and card all start inactive; ChatBubble.SetData turns on the one that fits
        // and then the card.
        text.GameObject.SetActive(false);
        bubble.chatText = text;
        var pic = Ui.Image(card, "Emoji", Color.White, new Vector2(220, 220));
        pic.RaycastTarget = false;
        bubble.skeletonGraphic = pic.GameObject.AddComponent<SkeletonAnimation>();
        bubble.skeletonGraphic.Skeleton.SetClips(EmojiArt.Clips());
        pic.GameObject.SetActive(false);
        card.GameObject.SetActive(false);
        slot.chatBubble = bubble;

        // The ring hangs on the profile part when the slot has one, otherwise on the slot itself.
        var ring = Ui.Image(slot.profileUI != null ? slot.profileUI.GetComponent<RectTransform>()! : slot.GetComponent<RectTransform>()!,
            "ChatFrame", Color.Hex("#f6c343"), new Vector2(190, 190));
        ring.Shape = ImageShape.Ring;
        ring.RingThickness = 8;
        ring.RaycastTarget = false;
        ring.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(left ? -110 : 110, 30), new Vector2(190, 190));
        slot.frameAnimation = ring.GameObject.AddComponent<SkeletonAnimation>();
        slot.frameAnimation.Skeleton.SetClips(EmojiArt.Clips());
        // Needs the clips set just before, since the animation is found by name. Glow starts and
        // ends at scale 1, so it loops without a jump.
        slot.frameAnimation.AnimationState.SetAnimation(0, "Glow", true);
        ring.GameObject.SetActive(false);
    }

    private static ChatPanel Picker(Canvas canvas, PlayerUI? human, EmojiSystem catalogue)
    {
        var card = Ui.Image(canvas, "ChatPanel", new Color(20, 28, 52, 240), new Vector2(900, 960));
        card.Shape = ImageShape.RoundedRect;
        card.CornerRadius = 36;
        card.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(900, 960));
        var panel = card.GameObject.AddComponent<ChatPanel>();
        BackCall.ForScreen(card.GameObject);
        panel.playerUI = human;
        var grid = Ui.Create(card, "Emojis");
        grid.Anchor(new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(860, 430));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(130, 130);
        layout.Spacing = new Vector2(12, 12);
        // Each pass adds one entry to EmojiObjects and one to EmojiFaces. ChatPanel pairs them by
        // index, so they must grow together.
        foreach (var row in catalogue.emojiAssets)
        {
            int value = (int)row.type;
            // The name matters: ChatPanel lower-cases it and looks for the part of the item's name
            // before its first underscore. An item "Heart_1" gives "heart", which is found in
            // "emoji_heart".
            var b = Ui.Button(grid, "Emoji_" + row.type, "", new Vector2(130, 130), () => panel.SendEmoji(value), new Color(255, 255, 255, 30));
            var pic = Ui.Image(b, "Face", Color.White, new Vector2(110, 110));
            pic.RaycastTarget = false;
            panel.EmojiObjects.Add(b.GameObject);
            panel.EmojiFaces.Add((pic, row));
        }
        for (int i = 0; i < 6; i++)
        {
            // A fresh local per pass. The lambda would otherwise capture the shared loop variable,
            // and every button would send 107 after the loop ends.
            int value = EmojiSystem.FirstChatLine + i;
            var b = Ui.Button(card, "Line" + i, "", new Vector2(420, 70), () => panel.SendEmoji(value), new Color(255, 255, 255, 230));
            // Two columns, three rows: i / 2 is integer division, so i = 3 lands at x 218, y 250 -
            // 82 = 168.
            b.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0), new Vector2(i % 2 == 0 ? -218 : 218, 250 - (i / 2) * 82), new Vector2(420, 70));
            var label = Ui.Label(b, "Text", "", 30f, Ink);
            label.RectTransform.Stretch();
            panel.ChatTexts.Add(label);
        }
        var close = Ui.Button(card, "Close", "X", new Vector2(80, 80), panel.Hide, Color.Hex("#e2553f"));
        close.GetComponent<RectTransform>()!.Anchor(new Vector2(1, 1), new Vector2(20, 20), new Vector2(80, 80));
        ButtonPlaySound.AttachAll(card.GameObject);
        card.GameObject.SetActive(false);
        return panel;
    }

    // Where the chat and mic buttons sit (bottom centre anchor) and their scale.
    private const float ChatX = -150f, ChatY = 384f, ChatScale = 0.68f;

    /// <summary>
    /// MicController sits on the root while only Child is switched on and off, so hiding the button
    /// leaves the controller's own object active. Front, Back and the button must share the parent
    /// Child, because the slide copies local positions between them.
    /// </summary>
    private static void Mic(Canvas canvas)
    {
        var root = Ui.Create(canvas, "Mic");
        // 85 to the right of the emoji button. Both are 100 * 0.68 = 68 wide, which leaves a gap
        // of 17.
        root.Anchor(new Vector2(0.5f, 0), new Vector2(ChatX + 85, ChatY), new Vector2(100, 100));
        root.Transform.LocalScale = new System.Numerics.Vector3(ChatScale, ChatScale, 1f);
        var mic = root.GameObject.AddComponent<MicController>();
        var child = Ui.Create(root, "Child");
        child.Stretch();
        mic.Child = child.GameObject;
        mic.Back = Ui.Create(child, "Back").GameObject;
        var front = Ui.Create(child, "Front");
        front.AnchoredPosition = new Vector2(0, 40);
        mic.Front = front.GameObject;
        var button = Ui.Button(child, "MicBtn", "", new Vector2(100, 100), mic.TapClick, new Color(255, 255, 255, 230));
        mic.MicBtn = button;
        mic.MovableObject = button.GameObject;
        var body = Ui.Image(button, "Body", Ink, new Vector2(36, 60));
        body.Shape = ImageShape.RoundedRect;
        body.CornerRadius = 18;
        body.RaycastTarget = false;
        body.RectTransform.AnchoredPosition = new Vector2(0, 10);
        var stand = Ui.Image(button, "Stand", Ink, new Vector2(12, 26));
        stand.RaycastTarget = false;
        stand.RectTransform.AnchoredPosition = new Vector2(0, -32);
    }
}
