/*
 * Builds the village map's overlay objects in code and hands references to them to the
 * BuildYourVillage screen and the VillageLayout, which drive them afterwards. BuildAction is the
 * entry point: it makes the header, cannon, shield and result bar itself and calls the private
 * builders for the revenge list, the raid panel and the city chest. Most pieces start inactive and
 * are shown by activating their GameObject, which for the raid and revenge panels also runs the
 * OnEnable that prepares their content. Button clicks are wired here, mainly to methods of the
 * screen or of the component that owns the panel.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>The map scene's attack header, cannon, raid chests, result bar and city chest.</summary>
public static class MapSceneParts
{
    /// <summary>
    /// Adds new objects on each call and overwrites the references in screen and layout, so a
    /// second call on the same canvas would leave the first set behind with nothing here pointing
    /// to it. The cannonball alone goes under fly; the rest hangs from canvas.
    /// </summary>
    public static void BuildAction(Canvas canvas, RectTransform fly, BuildYourVillage screen, VillageLayout layout)
    {
        var top = ShellLook.Rounded(canvas, "TopHud", ShellLook.Panel, new Vector2(700, 160), 30f);
        // Anchored to the top centre and moved down by 220 units, since positive y points up in
        // this layout.
        top.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -220), new Vector2(700, 160));
        screen.botDetails = ShellLook.Text(top, "BotDetails", "", 40f, ShellLook.Ink, true);
        screen.botDetails.RectTransform.Stretch();
        screen.topHud = top.GameObject;
        var revenge = ShellLook.Button(top, "RevengeButton", "Revenge", new Vector2(260, 90), ShellLook.Danger);
        revenge.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0f), new Vector2(0, -60), new Vector2(260, 90));
        revenge.OnClick.AddListener(screen.OpenRevengePanel);
        screen.revengeHudBtn = revenge.GameObject;
        // The layout keeps the Button itself, while the screen keeps only its GameObject for
        // showing and hiding.
        layout.revengeHudBtn = revenge;
        screen.revengePanel = BuildRevenge(canvas);
        // Hiding the header also hides the bot details and the Revenge button, which are its
        // children. The revenge panel is parented to the canvas instead, so it can be shown or
        // hidden independently of the header.
        top.GameObject.SetActive(false);

        var cannon = Ui.Image(canvas, "Cannon", Color.Hex("#3a3a44"), new Vector2(170, 110));
        cannon.Shape = ImageShape.RoundedRect; cannon.RaycastTarget = false;
        cannon.RectTransform.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(170, 110));
        Ui.Image(cannon, "Wheel", Color.Hex("#6b4a2f"), new Vector2(90, 90)).Shape = ImageShape.Circle;
        layout.Cannon = cannon.GameObject;
        cannon.GameObject.SetActive(false);
        var ball = Ui.Image(fly, "CannonBall", Color.Hex("#1d1d22"), new Vector2(56, 56));
        ball.Shape = ImageShape.Circle; ball.RaycastTarget = false;
        // The movement component sits on the ball's own object, so the layout can reach both the
        // motion and the GameObject through this one reference.
        layout.CannonBall = ball.GameObject.AddComponent<CannonBallMovement>();
        ball.GameObject.SetActive(false);
        var shield = Ui.Image(canvas, "Shield", ShellLook.Gem.WithAlpha(0.45f), new Vector2(900, 700));
        // The shield covers a 900 by 700 area in the middle of the map, so it must not be a
        // raycast target or it would swallow taps meant for what lies beneath.
        shield.Shape = ImageShape.Circle; shield.OutlineColor = ShellLook.Gem; shield.OutlineWidth = 10f; shield.RaycastTarget = false;
        shield.RectTransform.Anchor(new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(900, 700));
        layout.ShieldAnim = shield.GameObject;
        shield.GameObject.SetActive(false);

        BuildRaid(canvas, screen);
        // Has to follow BuildRaid, which sets screen.RaidPanel. RaidSystem makes this button
        // non-interactable as soon as it accepts a chest pick.
        if (screen.RaidPanel != null) screen.RaidPanel.revengeHudBtn = revenge;

        // The payout figure sits under the chests: higher up it covers the cannon's ring.
        screen.FinalAmountTxt = ShellLook.Text(canvas, "FinalAmount", "", 140f, ShellLook.Gold, true);
        screen.FinalAmountTxt.RectTransform.Anchor(new Vector2(0.5f, 0.33f), Vector2.Zero, new Vector2(800, 200));
        screen.FinalAmountTxt.GameObject.SetActive(false);
        screen.BetMultiplierTxt = ShellLook.Text(canvas, "Bet", "", 70f, Color.White, true);
        // Shares the payout's anchor at a third of the screen height and is shifted 330 units
        // right, so the two must be moved together to stay side by side.
        screen.BetMultiplierTxt.RectTransform.Anchor(new Vector2(0.5f, 0.33f), new Vector2(330, 0), new Vector2(400, 100));
        screen.BetMultiplierTxt.GameObject.SetActive(false);

        var bottom = ShellLook.Rounded(canvas, "BottomHud", ShellLook.Deep.WithAlpha(0.95f), new Vector2(1000, 300), 30f);
        bottom.RectTransform.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 180), new Vector2(1000, 300));
        screen.bottomHudVillageActionTxt = ShellLook.Text(bottom, "Text", "", 40f, Color.White, true);
        screen.bottomHudVillageActionTxt.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(940, 160));
        // No click listener is attached here; the button is handed over through bottomHudOkBtn, so
        // its action is up to whoever holds the screen.
        screen.bottomHudOkBtn = ShellLook.Button(bottom, "Ok", "OK", new Vector2(280, 100), ShellLook.Play);
        screen.bottomHudOkBtn.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -80);
        screen.bottomHud = bottom.GameObject;
        bottom.GameObject.SetActive(false);

        var burst = Ui.Create(canvas, "Bursts").Stretch();
        burst.GameObject.AddComponent<CoinBurst>();
        // Unlike the cannon, shield and result bar, this layer is left active after it is built.
        screen.AttackRaidVfx = burst.GameObject;

        var done = ShellLook.Text(canvas, "CityComplete", "CITY COMPLETE!", 90f, ShellLook.Gold, true);
        done.RectTransform.Anchor(new Vector2(0.5f, 0.75f), Vector2.Zero, new Vector2(1000, 150));
        screen.villageCompleteRewardPanel = done.GameObject;
        done.GameObject.SetActive(false);
        screen.GiftAnimation = BuildChest(canvas, layout);
        screen.SpinDialogue = SpinWheelBuilder.Dialogue(canvas.GetComponent<RectTransform>()!);
    }

    /// <summary>The revenge list over the map: bots that struck the player the same way, each with its revenge button.</summary>
    private static RevengePanel BuildRevenge(Canvas canvas)
    {
        var go = new GameObject("RevengePanel");
        go.Transform.SetParent(canvas.Transform, false);
        var root = ShellLook.PopupFrame(go, new Vector2(900, 1000), "Revenge");
        // Deactivated before RevengePanel is added, so its OnEnable, which fills the list, waits
        // until the panel is shown and listRoot and emptyListText are assigned.
        go.SetActive(false);
        var panel = go.AddComponent<RevengePanel>();
        panel.listRoot = Ui.Create(root, "List").Stretch(0, 0, 120, 40);
        panel.emptyListText = ShellLook.Text(root, "Empty", "Nobody has struck your village this way yet.", 40f, ShellLook.Ink);
        panel.emptyListText.RectTransform.Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 200));
        panel.emptyListText.GameObject.SetActive(false);
        var close = ShellLook.Button(root, "Close", "X", new Vector2(100, 100), ShellLook.Danger);
        close.GetComponent<RectTransform>()!.Anchor(new Vector2(1f, 1f), new Vector2(30, 30), new Vector2(100, 100));
        // Closing only deactivates the panel. The same object is used again, and the next
        // activation rebuilds its rows in OnEnable.
        close.OnClick.AddListener(() => go.SetActive(false));
        BackCall.ForScreen(go);
        return panel;
    }

    /// <summary>
    /// Leaves the finished RaidSystem in screen.RaidPanel. Its hammerAmountToRaid must be set
    /// before the panel is activated, because OnEnable divides that pot among the chests straight
    /// away.
    /// </summary>
    private static void BuildRaid(Canvas canvas, BuildYourVillage screen)
    {
        var panel = Ui.Create(canvas, "RaidPanel").Stretch();
        // Inactive before RaidSystem is added, so that OnEnable first runs when the raid is shown,
        // with the chests, hammer icons and banner already registered. Run earlier, it would find
        // an empty chest list and fill nothing.
        panel.GameObject.SetActive(false);
        var raid = panel.GameObject.AddComponent<RaidSystem>();
        raid.stoleText = ShellLook.Text(panel, "Stole", "", 56f, Color.White, true);
        raid.stoleText.RectTransform.Anchor(new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(900, 100));
        // Four chests match the four entries of RaidSystem.chestProbabilities; a chest beyond the
        // list of shares would be filled with 0.
        for (int i = 0; i < 4; i++)
        {
            var box = ShellLook.Button(panel, "Chest" + i, "", new Vector2(200, 150), Color.Hex("#8d5a2b"));
            // The centres fall at x = -360, -120, 120 and 360, so chests 200 wide stand 40 apart.
            box.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0.45f), new Vector2(-360 + i * 240, 0), new Vector2(200, 150));
            var chest = box.GameObject.AddComponent<RaidChest>();
            chest.button = box;
            // The band and the lid lie over the button and ignore raycasts, so a tap on them still
            // reaches the chest.
            var band = Ui.Image(box, "Band", ShellLook.Gold, new Vector2(200, 24)); band.RaycastTarget = false;
            var lid = ShellLook.Rounded(box, "Lid", Color.Hex("#a86b34"), new Vector2(220, 60), 20f);
            lid.RaycastTarget = false;
            chest.lid = lid.RectTransform;
            chest.amountText = ShellLook.Text(box, "Amount", "", 50f, ShellLook.Gold, true);
            chest.amountText.RectTransform.AnchoredPosition = new Vector2(0, 140);
            chest.emptyText = ShellLook.Text(box, "Empty", "", 40f, Color.White, true);
            // Uses the same spot as the amount, which works because RaidChest.Fill hides both
            // labels and Open shows just one of them.
            chest.emptyText.RectTransform.AnchoredPosition = new Vector2(0, 140);
            // The lambda needs its own copy of the index. Capturing i would make every chest pass
            // 4, its value after the loop, and chestRaided rejects that as out of range.
            int index = i;
            box.OnClick.AddListener(() => raid.chestRaided(index));
            // The position in this list must equal the index passed to chestRaided, so chests are
            // added in loop order.
            raid.raidChests.Add(chest);
        }
        for (int i = 0; i < RaidSystem.Attempts; i++)
        {
            var pick = ShellLook.CurrencyIcon(panel, "Attempt" + i, "hammer", 60f);
            // Three icons at x = -80, 0 and 80. RaidSystem hides the one at raidattempts - 1, so
            // the first pick removes index 2, the rightmost, and the last pick removes index 0.
            pick.RectTransform.Anchor(new Vector2(0.5f, 0.3f), new Vector2(-80 + i * 80, 0), new Vector2(60, 60));
            raid.bottomChests.Add(pick.GameObject);
        }
        // Gold words on a dark ribbon: the village sky behind it holds a yellow sun.
        var ribbon = ShellLook.Rounded(panel, "Perfect", ShellLook.Deep.WithAlpha(0.92f), new Vector2(860, 170), 48f);
        ribbon.RectTransform.Anchor(new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(860, 170));
        ribbon.OutlineColor = ShellLook.Gold;
        ribbon.OutlineWidth = 6f;
        ribbon.RaycastTarget = false;
        var perfect = ShellLook.Text(ribbon, "Text", "PERFECT RAID!", 90f, ShellLook.Gold, true);
        perfect.RectTransform.Stretch(20, 20, 10, 10);
        raid.perfectRaidBanner = ribbon.GameObject;
        screen.RaidPanel = raid;
    }

    /// <summary>
    /// Builds the gift panel and returns its component with the panel hidden. The spins text and
    /// the Next button are the only direct children left active, so they are what the panel holds
    /// ready when it is activated; the chest, reward card, Skip, grid and Continue wait for
    /// CityGiftAnimation to show them.
    /// </summary>
    private static CityGiftAnimation BuildChest(Canvas canvas, VillageLayout layout)
    {
        var panel = ShellLook.Rounded(canvas, "CityChest", ShellLook.Deep.WithAlpha(0.92f), Vector2.Zero, 0f);
        panel.RectTransform.Stretch();
        var gift = panel.GameObject.AddComponent<CityGiftAnimation>();
        gift.villageLayout = layout;
        // The wording is a literal, and gift receives only the label's GameObject, so a change to
        // the number of spins has to be repeated here.
        var spins = ShellLook.Text(panel, "Spins", "10 Spins!", 90f, ShellLook.Gold, true);
        spins.RectTransform.Anchor(new Vector2(0.5f, 0.65f), Vector2.Zero, new Vector2(900, 150));
        gift.spinReward = spins.GameObject;
        var next = ShellLook.Button(panel, "Next", "Next", new Vector2(300, 110), ShellLook.Play);
        next.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(300, 110));
        next.OnClick.AddListener(gift.CollectSpinsAndProceed);
        gift.nextBtn = next.GameObject;
        var chest = ShellLook.Button(panel, "Chest", "", new Vector2(320, 220), Color.Hex("#8d5a2b"));
        chest.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(320, 220));
        chest.OnClick.AddListener(gift.TapToOpen);
        gift.chest = chest.GetComponent<RectTransform>();
        // A child of the chest, so it moves and hides with it; gift gets it separately and can
        // animate it alone.
        gift.lid = ShellLook.Rounded(chest, "Lid", Color.Hex("#a86b34"), new Vector2(340, 80), 24f).RectTransform;
        gift.lid.AnchoredPosition = new Vector2(0, 110);
        gift.badgeText = ShellLook.Text(chest, "Badge", "", 50f, Color.White, true);
        chest.GameObject.SetActive(false);
        gift.rewardLeft = ShellLook.Rounded(panel, "Reward", ShellLook.Panel, new Vector2(300, 120), 24f).RectTransform;
        gift.rewardLeft.Anchor(new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(300, 120));
        gift.rewardLeftText = ShellLook.Text(gift.rewardLeft, "Name", "", 36f, ShellLook.Ink, true);
        gift.rewardLeft.GameObject.SetActive(false);
        var skip = ShellLook.Button(panel, "Skip", "Skip", new Vector2(200, 90), ShellLook.Sky);
        skip.GetComponent<RectTransform>()!.Anchor(new Vector2(0.85f, 0.1f), Vector2.Zero, new Vector2(200, 90));
        skip.OnClick.AddListener(gift.SkipSequence);
        gift.skipBtn = skip.GameObject; skip.GameObject.SetActive(false);
        gift.gridText = ShellLook.Text(panel, "Grid", "", 44f, Color.White, true);
        gift.gridText.RectTransform.Anchor(new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(900, 500));
        gift.grid = gift.gridText.GameObject; gift.grid.SetActive(false);
        var cont = ShellLook.Button(panel, "Continue", "Continue", new Vector2(320, 110), ShellLook.Play);
        cont.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0.15f), Vector2.Zero, new Vector2(320, 110));
        cont.OnClick.AddListener(gift.Continue);
        gift.tapToContinueBtn = cont.GameObject; cont.GameObject.SetActive(false);
        // Opening is handled by the chest's own button through TapToOpen, so there is no separate
        // button to assign.
        gift.tapToOpenBtn = null;
        panel.GameObject.SetActive(false);
        return gift;
    }
}
