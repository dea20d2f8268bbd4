/*
 * Puts the whole map screen together in code and returns its BuildYourVillage component. Build
 * makes the canvas and the VillageLayout first, because the buildings, cards and buttons made
 * later are registered with it or call it. One pass of the loop makes a building and its card
 * under the same index, which is how a tap finds its slot. The bar, gift box and world map follow,
 * and BuildYourVillage is wired up near the end, when the objects it refers to exist.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;
using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

/// <summary>Builds the "Map" scene: the city backdrop, the village, build cards, the attack and raid screens and the chest.</summary>
public static class MapSceneBuilder
{
    public static BuildYourVillage Build()
    {
        UiSystem.Ensure(EngineHost.Current);
        var canvas = Ui.CreateCanvas("MapCanvas", 0);
        var root = Ui.Create(canvas, "Map").Stretch();
        var layout = root.GameObject.AddComponent<VillageLayout>();
        layout.allVillageDataSO = VillageContent.Villages;
        layout.backdrop = VillageBackdrop.Build(root);
        var village = Ui.Create(root, "Village").Stretch(0, 0, 300, 520);
        layout.shakeRoot = village.Transform;
        var fly = Ui.Create(canvas, "FlyLayer").Stretch();
        // The scene is built for the city with the most buildings: cities of 4 and 5 give 5 slots.
        // DefaultIfEmpty(0) is needed because Max throws on an empty list; with no cities there
        // are simply no slots.
        int slots = layout.allVillageDataSO.villageDataContainer.villageLists.Select(c => c.villageItemUpgrades.Length).DefaultIfEmpty(0).Max();
        var cards = ShellLook.Rounded(root, "BuildPanel", ShellLook.Deep.WithAlpha(0.9f), new Vector2(1080, 480), 0f);
        cards.RectTransform.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(1080, 480));
        for (int i = 0; i < slots; i++)
        {
            var item = Ui.Create(village, "Building" + i).SetSize(BuildingArt.Width, BuildingArt.Height).GameObject.AddComponent<VillageItem>();
            item.mainImage = Ui.Create(item, "Picture").SetSize(BuildingArt.Width, BuildingArt.Height);
            var dmg = Ui.Image(item, "Damage", Color.Hex("#2b2b2b").WithAlpha(0.45f), new Vector2(180, 120));
            dmg.Shape = ImageShape.Circle; dmg.RaycastTarget = false; dmg.RectTransform.AnchoredPosition = new Vector2(0, -40);
            // Both fields hold the same object, so hiding it through one hides it for the other as
            // well.
            item.damageEffect = item.damagedAnim = dmg.GameObject;
            var sparkle = Ui.Image(item, "Construct", ShellLook.Gold.WithAlpha(0.5f), new Vector2(240, 240));
            sparkle.Shape = ImageShape.Ring; sparkle.RingThickness = 14f; sparkle.RaycastTarget = false;
            item.constructAnim = sparkle.GameObject;
            // A for loop has one variable shared by its closures; without this copy each target
            // button would pass the final value of i, which is slots.
            int index = i;
            item.targetForAttack = ShellLook.Button(item, "Target", "", new Vector2(120, 120), ShellLook.Danger.WithAlpha(0.85f));
            item.targetForAttack.GetComponent<Image>()!.Shape = ImageShape.Ring;
            item.targetForAttack.OnClick.AddListener(() => layout.LaunchAttackOnItem(index));
            // Only an attack marks targets (SetForAttack); a raid or the own village never shows one.
            item.targetForAttack.GameObject.SetActive(false);
            // The building and its card are added in the same pass, so villageItems and
            // villageCards must stay in step: entry i of both is the same slot.
            layout.villageItems.Add(item);
            layout.villageCards.Add(Card(cards, fly, layout, i, slots));
        }
        var bar = ShellLook.Rounded(canvas, "Hud", ShellLook.Deep.WithAlpha(0.85f), new Vector2(1040, 120), 40f);
        bar.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(1040, 120));
        var wallet = bar.GameObject.AddComponent<Wallet>();
        // The wallet's event currency is the counter shown here as hammers.
        wallet.eventCurrencyAmountText = ShellLook.Text(bar, "Hammers", "0", 46f, Color.White, true);
        wallet.eventCurrencyAmountText.Alignment = TextAnchor.MiddleLeft;
        // Left to right: Home, hammers, stars, the stars' "i", Map, each with room to its neighbours.
        wallet.eventCurrencyAmountText.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(-60, 0), new Vector2(200, 80));
        ShellLook.CurrencyIcon(bar, "HammerIcon", "hammer", 80f).RectTransform.AnchoredPosition = new Vector2(-210, 0);
        var stars = ShellLook.Text(bar, "Stars", "", 36f, ShellLook.Gold, true);
        stars.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(140, 0), new Vector2(200, 100));
        stars.GameObject.AddComponent<StarCounter>();
        var info = ShellLook.Button(bar, "StarInfo", "i", new Vector2(60, 60), ShellLook.Gold);
        info.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(295, 0);
        var home = ShellLook.Button(bar, "Home", "Home", new Vector2(180, 90), ShellLook.Sky);
        home.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-400, 0);
        home.OnClick.AddListener(() => EventManager.Raise(new LoadHomeEvent(false)));

        var gift = GiftBoxLook.Build(canvas);
        var worldMap = WorldMapBuilder.Build(canvas, VillageContent.Map);
        var world = ShellLook.Button(bar, "WorldMap", "Map", new Vector2(150, 90), ShellLook.Play);
        // Places are measured from the bar's centre. This button covers 355 to 505, which leaves
        // 30 to the "i" button, ending at 325, and 15 to the bar's edge at 520. Check these sums
        // when moving or widening anything in the row.
        world.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(430, 0);
        world.OnClick.AddListener(() => worldMap.GameObject.SetActive(true));
        // Does nothing while the developer panels are off, so the result is not used.
        MapOpenCheat.Create();

        var screen = root.GameObject.AddComponent<BuildYourVillage>();
        // Has to wait until the screen component exists, although the button was made with the
        // bar.
        info.OnClick.AddListener(screen.OnInfoButtonClicked);
        // The parent is the layer that holds the box, its prompt and the star, so switching it
        // affects them together.
        screen.giftLayer = gift.Transform.Parent?.GameObject;
        screen.VillageLayout = layout;
        screen.buildPanel = cards.GameObject;
        MapSceneParts.BuildAction(canvas, fly, screen, layout);
        // Comes last so that the buttons made above are already under the canvas.
        ButtonPlaySound.AttachAll(canvas.GameObject);
        return screen;
    }

    private static VillageCard Card(Image panel, RectTransform fly, VillageLayout layout, int index, int count)
    {
        // The cards share 1040 units with a gap of 10 between them: five cards are 198 wide each.
        // Max avoids dividing by zero.
        float w = 1040f / Math.Max(count, 1) - 10f;
        var bg = ShellLook.Rounded(panel, "Card" + index, ShellLook.Panel, new Vector2(w, 440), 24f);
        // Centres run from the left edge at -520: with five cards they are -416, -208, 0, 208 and
        // 416, so the row stays centred on the panel.
        bg.RectTransform.AnchoredPosition = new Vector2(-520 + w / 2 + 5 + index * (w + 10), 0);
        var card = bg.GameObject.AddComponent<VillageCard>();
        card.flyLayer = fly;
        card.slotBgImage = bg;
        // Inside the card's rounded edge, on two lines when a name is long for a narrow card.
        card.TitleText = ShellLook.Text(bg, "Title", "", 30f, ShellLook.Ink, true);
        card.TitleText.Wrap = true;
        card.TitleText.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(w - 28, 80));
        card.itemImage = Ui.Create(bg, "Picture").SetSize(BuildingArt.Width, BuildingArt.Height);
        card.itemImage.Transform.LocalScale = new System.Numerics.Vector3(0.6f);
        card.itemImage.AnchoredPosition = new Vector2(0, 60);
        var starsRow = new List<Image>();
        for (int s = 0; s < 4; s++)
        {
            var star = Ui.Image(bg, "Star" + s, VillageCard.emptyStarImage, new Vector2(30, 30));
            star.Shape = ImageShape.Circle; star.RaycastTarget = false;
            // Gives -54, -18, 18 and 54, which is centred for four stars; another number of stars
            // needs another start.
            star.RectTransform.AnchoredPosition = new Vector2(-54 + s * 36, -70);
            starsRow.Add(star);
        }
        card.Stars = starsRow.ToArray();
        card.BtnBuild = ShellLook.Button(bg, "Build", "Build", new Vector2(w - 20, 110), VillageCard.availableBG);
        card.BtnBuild.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -150);
        card.btnImage = card.BtnBuild.GetComponent<Image>();
        // Looks for the caption by the name "Text" inside the button. If there is none, btnText
        // stays null and the next line is skipped.
        card.btnText = card.BtnBuild.GameObject.Find("Text")?.GetComponent<Label>();
        // Moves the caption up to make room for the price: it covers -5 to 45 and the price -45 to
        // -5, so they meet without overlapping.
        card.btnText?.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(w, 50));
        var price = ShellLook.Text(card.BtnBuild, "Price", "", 30f, Color.White, true);
        price.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -25), new Vector2(w, 40));
        card.priceText = price;
        card.priceGroup = price.GameObject;
        var fix = ShellLook.Text(bg, "Fix", "DAMAGED", 26f, ShellLook.Danger, true);
        fix.RectTransform.AnchoredPosition = new Vector2(0, -100);
        card.fixImage = fix.GameObject;
        var tick = ShellLook.Text(bg, "Done", "COMPLETE", 30f, ShellLook.Play, true);
        // Takes the same place as the build button, so the two would overlap if shown together.
        tick.RectTransform.AnchoredPosition = new Vector2(0, -150);
        card.cardCompleteTick = tick.GameObject;
        // Here index is a parameter with its own value in each call, so the closure needs no copy.
        card.BtnBuild.OnClick.AddListener(() => layout.UpgradeThisSlot(index));
        return card;
    }
}
