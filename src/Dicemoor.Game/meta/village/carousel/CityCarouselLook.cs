/*
 * Builds the lobby's city overlay as a hidden tree and hands its parts to a ScrollRightLeft, which
 * does the moving and updating. Build makes the root, adds one card per city through Card, then
 * wires the arrows, the star bar, the completion badge and the close button into the carousel's
 * fields. The returned component sits on the root, so a caller shows the carousel by activating
 * its GameObject. ScrollRightLeft reads the cards once, in SetUp, so they must all be in
 * OriginalAssets before the first showing.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>Builds the city carousel by code: one card per city, arrows, the star bar and its badge.</summary>
public static class CityCarouselLook
{
    public static ScrollRightLeft Build(Component parent, WorldMapData map, VillageData villages)
    {
        var root = Ui.Create(parent, "CityCarousel").Stretch();
        // Hidden before the carousel component is added, so its fields are filled while nothing is
        // on screen.
        root.GameObject.SetActive(false);
        Ui.Image(root, "Shade", ShellLook.Night.WithAlpha(0.95f), Vector2.Zero).RectTransform.Stretch();
        var strip = Ui.Create(root, "Strip").Anchor(new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(680, 860));
        var carousel = root.GameObject.AddComponent<ScrollRightLeft>();
        strip.GameObject.AddComponent<SwipeManager>();
        carousel.WorldMapData = map;
        carousel.VillageData = villages;
        // An empty map still gives one card, drawn with the default palette, so the carousel has
        // something to centre.
        int count = Math.Max(1, map.worldMapDataContainer.worldMapLists.Count);
        // A card's place in this list is its city number: the carousel asks for stars, names and
        // rewards by the same index.
        for (int i = 0; i < count; i++) carousel.OriginalAssets.Add(Card(strip, map, i));

        carousel.LeftBtn = ShellLook.Button(root, "Left", "<", new Vector2(120, 160), ShellLook.Sky);
        carousel.LeftBtn.GetComponent<RectTransform>()!.Anchor(new Vector2(0f, 0.55f), new Vector2(80, 0), new Vector2(120, 160));
        carousel.LeftBtn.OnClick.AddListener(carousel.Left);
        carousel.RightBtn = ShellLook.Button(root, "Right", ">", new Vector2(120, 160), ShellLook.Sky);
        carousel.RightBtn.GetComponent<RectTransform>()!.Anchor(new Vector2(1f, 0.55f), new Vector2(-80, 0), new Vector2(120, 160));
        carousel.RightBtn.OnClick.AddListener(carousel.Right);

        var progress = Ui.Create(root, "Progress").Anchor(new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(700, 90));
        carousel.ProgressObject = progress.GameObject;
        ShellLook.Rounded(progress, "Back", ShellLook.Deep, new Vector2(700, 60), 30f);
        carousel.FillerAmount = ShellLook.Rounded(progress, "Fill", ShellLook.Gold, new Vector2(700, 60), 30f);
        carousel.FillerAmount.FillMethod = FillMethod.Horizontal;
        carousel.CompleteLevel = ShellLook.Text(progress, "Stars", "0/20", 40f, Color.White, true);
        // One segment per progress unit of the cities' star bars; a dice milestone hangs under a unit with a dice reward.
        int units = map.worldMapDataContainer.worldMapLists.Select(c => c.ProgressUnits.Count).DefaultIfEmpty(0).Max();
        for (int i = 0; i < units; i++)
        {
            var segment = Ui.Image(progress, "Segment" + i, Color.White.WithAlpha(0.5f), new Vector2(6, 60));
            segment.RaycastTarget = false;
            // Segments mark the end of each unit on the 700-wide bar, measured from its centre.
            // With 4 units they fall at -175, 0, 175 and 350, the last on the right edge. With no
            // units the loop doesn't run, so nothing is divided by zero.
            segment.RectTransform.AnchoredPosition = new Vector2(-350 + 700f * (i + 1) / units, 0);
            carousel.Segments.Add(segment);
        }
        // CreateDices copies this template under the star-bar segments. The Image must stay on the
        // template's own object, because a copy is tracked for later removal only when it has one.
        carousel.MileStone = new Prefab("MileStone", go =>
        {
            var rt = go.AddComponent<RectTransform>();
            rt.SizeDelta = new Vector2(56, 56);
            var die = go.AddComponent<Image>();
            die.Shape = ImageShape.RoundedRect;
            die.CornerRadius = 12f;
            die.Color = Color.White;
            die.OutlineColor = ShellLook.Ink;
            die.OutlineWidth = 4f;
            die.RaycastTarget = false;
            var pip = Ui.Image(rt, "Pip", ShellLook.Ink, new Vector2(14, 14));
            pip.Shape = ImageShape.Circle;
            pip.RaycastTarget = false;
        });
        // The badge takes the same spot as the star bar; FillAmountData shows the badge at full
        // stars and the bar otherwise.
        var done = ShellLook.Rounded(root, "Complete", ShellLook.Play, new Vector2(420, 90), 40f);
        done.RectTransform.Anchor(new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(420, 90));
        ShellLook.Text(done, "Text", "Complete!", 44f, Color.White, true);
        carousel.VillageCompletd = done.GameObject;

        var close = ShellLook.Button(root, "Close", "X", new Vector2(110, 110), ShellLook.Danger);
        close.GetComponent<RectTransform>()!.Anchor(new Vector2(1f, 1f), new Vector2(-90, -260), new Vector2(110, 110));
        // Closing only deactivates the root, so the cards survive and the next showing starts
        // again at the first city through OnEnable.
        close.OnClick.AddListener(() => root.GameObject.SetActive(false));
        BackCall.ForScreen(root.GameObject);
        if (DeveloperPanels.Enabled)
        {
            // Developer shortcut: the typed city is marked complete.
            var dev = DevPanelLook.Panel(root.GameObject, "CarouselCheat", new Vector2(20, 380), new Vector2(420, 100));
            carousel.FakeLevel = DevPanelLook.Input(dev, "FakeLevel", new Vector2(16, 20), new Vector2(160, 60));
            // The click is hooked up in ScrollRightLeft.SetUp, which reads the number typed in
            // FakeLevel.
            carousel.FakeBtn = DevPanelLook.Button(dev, "FakeBtn", "Complete", new Vector2(196, 20), new Vector2(200, 60), null, DevPanelLook.Green);
        }
        return carousel;
    }

    private static Image Card(RectTransform strip, WorldMapData map, int i)
    {
        // The index may lie past the list when the map is empty, hence the default palette.
        var palette = i < map.worldMapDataContainer.worldMapLists.Count ? map.worldMapDataContainer.worldMapLists[i].displayImage : new CityPalette();
        // Narrower than the gap between the arrows, so a card never sits under one.
        var card = ShellLook.Rounded(strip, "City" + i, Color.Hex(palette.skyTop), new Vector2(640, 820), 48f);
        var skyline = Ui.Create(card, "Skyline").Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(600, 520));
        var art = skyline.GameObject.AddComponent<CitySkyline>();
        art.City = i;
        art.Paint(palette);
        // LockUnLock finds this cover by the name "Lock". Under another name it would switch the
        // card's first child on and off instead.
        var lockOverlay = ShellLook.Rounded(card, "Lock", Color.Black.WithAlpha(0.55f), new Vector2(640, 820), 48f);
        var locked = ShellLook.Text(lockOverlay, "Locked", "Locked", 60f, Color.White, true);
        locked.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 100), new Vector2(560, 90));
        // The cover is only a picture; whether the card can be pressed depends on its Button's
        // Interactable, set along with the cover in LockUnLock.
        lockOverlay.RaycastTarget = false;
        card.GameObject.AddComponent<Button>();
        var name = card.GameObject.AddComponent<CityNameLoad>();
        name.SiblingIndex = i;
        // Stays blank until SetUp writes the city's display name through CityNameLoad.
        name.CityName = ShellLook.Text(card, "Name", "", 64f, ShellLook.Ink, true);
        name.CityName.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 320), new Vector2(560, 90));
        var notif = Ui.Image(card, "Notif", ShellLook.Danger, new Vector2(70, 70));
        notif.Shape = ImageShape.Circle;
        notif.RectTransform.Anchor(new Vector2(1f, 1f), new Vector2(-50, -50), new Vector2(70, 70));
        ShellLook.Text(notif, "Mark", "!", 48f, Color.White, true);
        // Hidden until NotifyObjectShown finds that the hammers held pay for an upgrade in the
        // current city.
        notif.GameObject.SetActive(false);
        name.NotifObject = notif.GameObject;
        return card;
    }
}
