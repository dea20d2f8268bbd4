/*
 * Builds the hidden world map: a masked viewport, a Content strip inside it and one card per city.
 * Each card sits at minus its CardHeightInStrip value, so when WorldMapScreen moves Content up by
 * that height the card arrives at the viewport's resting point. Build fills the screen's fields,
 * and WorldMapScreen later fills the cards through setUI each time it is shown.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>Builds the world map overlay: a clipped strip of city cards, London at the bottom.</summary>
public static class WorldMapBuilder
{
    /// <summary>
    /// Cards from the third city on are 330 apart, leaving a gap of 30: heights 1500, 1170, 840 and
    /// so on. The first two are 324 apart.
    /// </summary>
    public const float CardHeight = 300f;

    /// <summary>Strip height of a card's centre; the first three match the screen's resting positions.</summary>
    public static float CardHeightInStrip(int index) => index switch
    {
        0 => WorldMapScreen.FirstCityPosition,
        1 => WorldMapScreen.SecondCityPosition,
        _ => WorldMapScreen.LaterCityPosition - (index - 2) * (CardHeight + 30f),
    };

    /// <summary>Makes the screen, hidden, under <paramref name="canvas"/>.</summary>
    public static WorldMapScreen Build(Component canvas, WorldMapData data)
    {
        var root = Ui.Create(canvas, "WorldMapScreen").Stretch();
        // Hidden before WorldMapScreen is added, as its Awake reads the map data and its OnEnable
        // the cards, both assigned further down.
        root.GameObject.SetActive(false);
        var shade = Ui.Image(root, "Shade", ShellLook.Night, Vector2.Zero);
        shade.RectTransform.Stretch();
        var viewport = Ui.Create(root, "Viewport").Stretch(0, 0, 180, 40);
        viewport.GameObject.AddComponent<RectMask>();
        var content = Ui.Create(viewport, "Content");
        // The height doesn't bound the cards, which are placed by hand far outside it; the
        // viewport's mask does the clipping.
        content.SetSize(900, 10);
        var title = ShellLook.Text(root, "Title", "World Map", 64f, ShellLook.Gold, true);
        title.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(800, 100));
        // The title pulses when the map first opens.
        title.GameObject.AddComponent<ZoomInOutAnimation>().Counter = 3;
        var close = ShellLook.Button(root, "Close", "X", new Vector2(110, 110), ShellLook.Danger);
        close.GetComponent<RectTransform>()!.Anchor(new Vector2(1f, 1f), new Vector2(-90, -90), new Vector2(110, 110));

        var cards = new List<WordMapUICard>();
        // Without cities one card is still made, but setUI never reaches it, so its name stays
        // blank.
        int count = Math.Max(data.worldMapDataContainer.worldMapLists.Count, 1);
        for (int i = 0; i < count; i++) cards.Add(Card(content, i, data));
        var screen = root.GameObject.AddComponent<WorldMapScreen>();
        screen.thisScreen = ScreenManager.UIScreens.WorldMapScreen;
        screen.canGoBackToPreviousScreen = true;
        screen.worldMapDataSO = data;
        // Matched by index with the cities, which Awake sorts by locationPriority.
        screen.worldMapUIs = cards;
        screen.ContentPosition = content;
        close.OnClick.AddListener(() => root.GameObject.SetActive(false));
        BackCall.ForScreen(root.GameObject);
        return screen;
    }

    private static WordMapUICard Card(RectTransform content, int index, WorldMapData data)
    {
        var bg = ShellLook.Rounded(content, "City" + index, ShellLook.Panel, new Vector2(860, CardHeight), 36f);
        // Negative, so a greater height lies further down and the first city, at 3131, is lowest.
        bg.RectTransform.AnchoredPosition = new Vector2(0, -CardHeightInStrip(index));
        var card = bg.GameObject.AddComponent<WordMapUICard>();
        card.root = bg.GameObject;
        // White until setUI gives it the city's sky colour; 40 less each way leaves a border of
        // 20.
        card.displayImage = ShellLook.Rounded(bg, "Picture", Color.White, new Vector2(820, CardHeight - 40), 28f);
        var skyline = Ui.Create(card.displayImage, "Skyline").Stretch();
        var art = skyline.GameObject.AddComponent<CitySkyline>();
        art.City = index;
        art.Focus = 0.45f;
        // Links the skyline to the picture, whose Grey flag setUI sets for a locked city.
        art.GreyWith = card.displayImage;
        var lists = data.worldMapDataContainer.worldMapLists;
        if (index < lists.Count) art.Paint(lists[index].displayImage);
        // The name on the left, the landmark on the right.
        card.displayName = ShellLook.Text(bg, "Name", "", 56f, ShellLook.Ink, true);
        card.displayName.Alignment = TextAnchor.MiddleLeft;
        card.displayName.RectTransform.Anchor(new Vector2(0f, 1f), new Vector2(260, -70), new Vector2(420, 80));
        var btn = card.displayImage.GameObject.AddComponent<Button>();
        // autoLoadCity calls the same method at the end of a reveal, so a tap and a reveal close
        // the map alike.
        btn.OnClick.AddListener(card.onMapBtnClick);
        card.mapBtn = btn;
        return card;
    }
}
