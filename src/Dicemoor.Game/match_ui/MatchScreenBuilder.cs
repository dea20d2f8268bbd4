/*
 * Creates the match canvas in code and returns its UIMatch with the data, slots, pickup objects
 * and searching panel filled in. Build first sets the data and collects the dice skin names, then
 * makes four PlayerUI slots whose array index is the seat number. The bot banners and pickup
 * fly-ins are built from those slots, so they must come after them. Slot delegates the avatar
 * stack and the "searching" look to helpers that write into the slot or return the object to
 * store. Slots, overlays and the searching panel are left inactive, and code elsewhere switches
 * them on.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>Builds the portrait match screen over the board: four corner slots and the searching panel.</summary>
public static class MatchScreenBuilder
{
    /// <summary>
    /// The size of a whole slot. The dark card behind the avatar uses the full height but only 270
    /// of the width, which leaves the rest clear for the dice.
    /// </summary>
    public const float SlotWidth = 500f, SlotHeight = 340f;
    /// <summary>Upper slots start below the top bar's strip.</summary>
    public const float TopSlotGap = 120f;
    private static readonly Color Panel = new(20, 28, 52, 215);
    /// <summary>The seat whose slot carries a <see cref="RollUndoController"/>; the others carry an <see cref="UndoController"/>.</summary>
    public const int RollUndoSeat = 3;

    /// <summary>
    /// Needs UIPanelManager.Instance to exist, while a null inventory asset only leaves the skin
    /// list unfilled. The same data object goes to the screen and to every seat's undo controller.
    /// </summary>
    public static UIMatch Build(InGameMatchData data)
    {
        var canvas = Ui.CreateCanvas("Match-UI", 10);
        var ui = canvas.GameObject.AddComponent<UIMatch>();
        ui.inGameMatchData = data;
        if (UIPanelManager.Instance.InventoryAsset is { } catalogue)
            foreach (var dice in catalogue.DiceInventory)
                if (dice.ItemSprite?.Name is { Length: > 0 } skin) ui.DiceSkeletonAssets.Add(skin);
        // Called once the match data and the skin names are in place; PlayerUI.SpawnDice later
        // reads the chosen skin from that data for the human's dice.
        ui.SetCurrentDice();
        DiceRigDebug(canvas, ui);
        for (int seat = 0; seat < 4; seat++) ui.playersUI[seat] = Slot(canvas, seat, data);
        ui.botUndoAnimationControllerObj = BotBannerBuilder.Build(canvas, ui.playersUI);
        PickupFlyIns(canvas, ui);
        ui.matchMakingUI = Searching(canvas);
        EmojiChatBuilder.Attach(ui, canvas);
        return ui;
    }

    /// <summary>The dice rig's debug lines, over the middle of the board; the match screen shows them to developers only.</summary>
    private static void DiceRigDebug(Canvas canvas, UIMatch ui)
    {
        var back = Ui.Image(canvas, "DiceRigDebug", new Color(0, 0, 0, 170), new Vector2(760, 170));
        back.Shape = ImageShape.RoundedRect;
        back.CornerRadius = 16;
        // Neither the backing nor its text takes raycasts, so the lines do not catch taps meant
        // for the board beneath them.
        back.RaycastTarget = false;
        back.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(760, 170));
        var text = Ui.Label(back, "Text", "", 26f, Color.White);
        text.RaycastTarget = false;
        text.RectTransform.Stretch(16, 16, 10, 10);
        ui.diceRigDebugParent = back.GameObject;
        ui.diceRigDebugText = text;
        back.GameObject.SetActive(false);
    }

    /// <summary>Seat 0 bottom left, 1 top left, 2 top right, 3 bottom right, like the board's bases.</summary>
    private static PlayerUI Slot(Canvas canvas, int seat, InGameMatchData data)
    {
        // Two flags mirror one layout into four corners. Seat 2 gives left false and top true, so
        // its anchor is (1, 1) and its offset (-30, -120): in from the right edge and down from
        // the top.
        bool left = seat is 0 or 1, top = seat is 1 or 2;
        var rt = Ui.Create(canvas, "PlayerUI" + seat);
        rt.Anchor(new Vector2(left ? 0 : 1, top ? 1 : 0), new Vector2(left ? 30 : -30, top ? -TopSlotGap : 40), new Vector2(SlotWidth, SlotHeight));
        var slot = rt.GameObject.AddComponent<PlayerUI>();
        slot.playerIndex = seat;
        var profile = Ui.Create(rt, "Profile");
        profile.Stretch();
        slot.profileUI = profile.GameObject;
        var card = Ui.Image(profile, "Card", Panel, new Vector2(SlotWidth, SlotHeight));
        card.Shape = ImageShape.RoundedRect;
        card.CornerRadius = 36;
        // The card sits behind the avatar only: the dice is drawn in the world, under the screen.
        card.RectTransform.Anchor(new Vector2(left ? 0 : 1, 0.5f), Vector2.Zero, new Vector2(270, SlotHeight));
        slot.PlayerSlotBG = card;
        var highlighter = Ui.Image(card, "HighLighter", Color.White.WithAlpha(0f), Vector2.Zero);
        highlighter.Shape = ImageShape.RoundedRect;
        highlighter.CornerRadius = 36;
        highlighter.OutlineColor = Color.White.WithAlpha(0.25f);
        highlighter.OutlineWidth = 6;
        highlighter.RaycastTarget = false;
        highlighter.RectTransform.Stretch();
        slot.HighLighter = highlighter;
        // Horizontal centre of the avatar, name, lives and seconds, measured from the middle of
        // the slot. The dice point takes the opposite side, so a left seat has its avatar at -110
        // and its dice at 120.
        float ax = left ? -110 : 110;
        Avatar(slot, profile, new Vector2(ax, 30));
        var name = Ui.Label(profile, "Name", "", 40f);
        name.RectTransform.Anchor(new Vector2(0.5f, 0), new Vector2(ax, 62), new Vector2(260, 50));
        name.Bold = true;
        slot.nameLabel = name;
        for (int i = 0; i < 3; i++)
        {
            var life = Ui.Image(profile, "Life" + i, new Color(240, 70, 90), new Vector2(30, 30));
            life.Shape = ImageShape.Circle;
            // Three dots 45 apart, centred on the avatar: a left seat gets x = -155, -110 and -65.
            // The order of the list matters, because PlayerUI shows the first ones up to the
            // number of lives and takes them away from the last index down.
            life.RectTransform.Anchor(new Vector2(0.5f, 0), new Vector2(ax - 45 + i * 45, 18), new Vector2(30, 30));
            slot.healths.Add(life.Transform);
        }
        var dice = Ui.Create(profile, "DiceAnchor");
        dice.Anchor(new Vector2(0.5f, 0.5f), new Vector2(left ? 120 : -120, 30), new Vector2(130, 130));
        // An empty rect that draws nothing. PlayerUI turns its screen centre into a world position
        // and keeps the seat's dice there.
        slot.DiceAnchor = dice;
        var undo = Ui.Create(rt, "Undo");
        // Seat 3 (a bot, in four-seat matches) carries the second kind of re-roll controller.
        UndoController controller = seat == RollUndoSeat ? undo.GameObject.AddComponent<RollUndoController>() : undo.GameObject.AddComponent<UndoController>();
        controller.PlayerIndex = seat;
        controller.inGameMatchData = data;
        // Kept under the base type, so the slot drives both kinds of controller through the same
        // calls.
        slot.undocontroller = controller;
        // Only seat 0 gets the re-roll panel; it is also the seat whose move ring
        // PlayerUI.SetValue passes on to the controller's Progress.
        if (seat == 0) ReRollPanelBuilder.Build(slot, controller, profile);
        var seconds = Ui.Label(profile, "Seconds", "", 34f, new Color(255, 255, 255, 220));
        seconds.RectTransform.Anchor(new Vector2(0.5f, 1), new Vector2(ax, -18), new Vector2(120, 40));
        // Hidden until PlayerUI.OnChangeTurnTimer has a count to show.
        seconds.GameObject.SetActive(false);
        slot.lefTurnTime = seconds;
        // A sibling of the profile, not its child, so that PlayerUI.EnableDisableSearchingUI can
        // show one and hide the other.
        slot.searchingUI = SearchingLook(rt);
        rt.GameObject.SetActive(false);
        return slot;
    }

    /// <summary>Per seat: the pickup icon that flies in (on the canvas, over everything), its end point and the "+1" badge.</summary>
    private static void PickupFlyIns(Canvas canvas, UIMatch ui)
    {
        // The three lists are filled in seat order, one entry per pass, so an index into any of
        // them is the seat number. A skipped seat would shift those after it.
        for (int seat = 0; seat < 4; seat++)
        {
            var slot = ui.playersUI[seat]!;
            // The end point is the parent of the avatar picture, so Slot must already have run
            // Avatar for this seat. The badge hangs on the same parent and follows it.
            var avatar = slot.profileImage!.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
            var icon = ShellLook.CurrencyIcon(canvas, "PickupFly" + seat, "hammer", 90f);
            foreach (var g in icon.GameObject.GetComponentsInChildren<Graphic>(true)) g.RaycastTarget = false;
            icon.GameObject.SetActive(false);
            ui.hammerObjects.Add(icon.GameObject);
            ui.playerEndPoints.Add(avatar);
            var badge = Ui.Label(avatar, "PlusOne", "+1", 64f, new Color(255, 214, 90));
            badge.Bold = true;
            badge.RaycastTarget = false;
            badge.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(140, 80));
            badge.GameObject.SetActive(false);
            ui.playerPlusOneObj.Add(badge.GameObject);
        }
    }

    /// <summary>
    /// Adds the layers from back to front: glow, turn ring, background, picture, frame. The sizes
    /// nest, as the ring's 232 less two bands of 18 is 196, the frame's own size. Changing one of
    /// them means checking its neighbours.
    /// </summary>
    private static void Avatar(PlayerUI slot, RectTransform parent, Vector2 at)
    {
        var holder = Ui.Create(parent, "Avatar");
        holder.Anchor(new Vector2(0.5f, 0.5f), at, new Vector2(240, 240));
        var glow = Ui.Image(holder, "Indicator", new Color(255, 240, 160, 90), new Vector2(250, 250));
        glow.Shape = ImageShape.Circle;
        glow.GameObject.SetActive(false);
        slot.Indicator = glow;
        var ring = Ui.Image(holder, "TurnRing", Color.White, new Vector2(232, 232));
        ring.Shape = ImageShape.Ring;
        ring.RingThickness = 18;
        ring.FillMethod = FillMethod.Radial360;
        // Starts empty; PlayerUI sets the fill between 0 and 1 during a turn.
        ring.FillAmount = 0;
        slot.turnTimer = ring;
        var bg = Ui.Image(holder, "BG", Color.White, new Vector2(190, 190));
        bg.Shape = ImageShape.Circle;
        slot.profileBG = bg;
        slot.profileImage = AvatarLook.Build(holder, 164, out slot.initials);
        var frame = Ui.Image(holder, "Frame", Color.White, new Vector2(196, 196));
        frame.Shape = ImageShape.Ring;
        frame.RingThickness = 10;
        slot.Frame = frame;
    }

    /// <summary>
    /// Covers the whole slot with its own full-width card and starts hidden. The question mark is a
    /// child of the disc, so it follows whatever SearchPulse does to the disc's transform.
    /// </summary>
    private static GameObject SearchingLook(RectTransform slot)
    {
        var look = Ui.Create(slot, "Searching");
        look.Stretch();
        var card = Ui.Image(look, "Card", Panel, new Vector2(SlotWidth, SlotHeight));
        card.Shape = ImageShape.RoundedRect;
        card.CornerRadius = 36;
        card.RectTransform.Stretch();
        var disc = Ui.Image(look, "Disc", new Color(70, 80, 110), new Vector2(170, 170));
        disc.Shape = ImageShape.Circle;
        disc.RectTransform.AnchoredPosition = new Vector2(0, 30);
        Ui.Label(disc, "Mark", "?", 90f, new Color(200, 210, 240)).RectTransform.Stretch();
        var text = Ui.Label(look, "Text", "Searching", 36f, new Color(200, 210, 240));
        text.RectTransform.Anchor(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(300, 50));
        look.GameObject.AddComponent<SearchPulse>().target = disc.Transform;
        look.GameObject.SetActive(false);
        return look.GameObject;
    }

    /// <summary>
    /// Starts both inactive and at zero alpha, so activating the object alone does not make it
    /// visible; the panel gets the group to control its alpha.
    /// </summary>
    private static SearchingPanel Searching(Canvas canvas)
    {
        var rt = Ui.Create(canvas, "MatchMaking");
        rt.Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 220));
        var group = rt.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        var bg = Ui.Image(rt, "BG", new Color(15, 20, 40, 230), new Vector2(760, 220));
        bg.Shape = ImageShape.RoundedRect;
        bg.CornerRadius = 40;
        bg.RectTransform.Stretch();
        var title = Ui.Label(rt, "Title", "Finding opponents", 52f);
        title.Bold = true;
        title.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(-20, 20), new Vector2(640, 80));
        // A label of its own, so the title does not shift when the number of dots changes.
        var dots = Ui.Label(rt, "Dots", "", 52f);
        dots.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(330, 20), new Vector2(80, 80));
        var hint = Ui.Label(rt, "Hint", "Players are joining the table", 32f, new Color(190, 200, 230));
        hint.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -55), new Vector2(640, 50));
        var panel = rt.GameObject.AddComponent<SearchingPanel>();
        panel.group = group;
        panel.dots = dots;
        rt.GameObject.SetActive(false);
        return panel;
    }
}
