/*
 * Drives the city carousel headlessly over seven made-up cities and checks which card it opens on,
 * which cards are locked, and when the arrows and the upgrade notice show. Show stores star
 * counts, builds the carousel and runs a few frames; the tests then scroll with Left and Right and
 * press the current card through Tap. A press that is accepted shows up as a LoadSceneEvent in the
 * loads list and as a new GameConstants.MyLocation.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

namespace Dicemoor.Game.Tests.Meta;

public sealed class CityCarouselTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<LoadSceneEvent> loads = new();

    public CityCarouselTests()
    {
        PlatformServices.InstallHeadless(host);
        UiSystem.Ensure(host);
        host.RunFrames(1);
        EventManager.AddListener<LoadSceneEvent>(loads.Add);
    }

    public void Dispose() => host.Dispose();

    private static WorldMapData Map() => new()
    {
        worldMapDataContainer = new() { worldMapLists = Enumerable.Range(0, 7).Select(i => new WorldMapInfo { mapLocation = (GameConstants.MapLocation)i, displayName = "City" + i }).ToList() },
    };

    private static VillageData Villages() => new()
    {
        villageDataContainer = new()
        {
            villageLists = Enumerable.Range(0, 7).Select(_ => new VillageInfo { villageItemUpgrades = [Building(200), Building(300)] }).ToList(),
        },
    };

    /// <summary>
    /// Prices rise by level in multiples of the first: Building(200) costs 200, 400, 600, 800.
    /// </summary>
    private static VillageItemUpgrades Building(int first) => new() { itemName = "B", UpgradeCost = [first, first * 2, first * 3, first * 4] };

    /// <summary>
    /// The argument's position is the city number, and cities past the end get no stored stars.
    /// Stars must be stored before Build, as the opening card and the locks depend on them.
    /// </summary>
    private ScrollRightLeft Show(params int[] stars)
    {
        for (int i = 0; i < stars.Length; i++) PlayerPrefs.SetInt("Stars" + i, stars[i]);
        var carousel = CityCarouselLook.Build(Ui.CreateCanvas("C"), Map(), Villages());
        carousel.GameObject.SetActive(true);
        host.RunFrames(3);
        return carousel;
    }

    private static bool Locked(ScrollRightLeft c, int i) => c.OriginalAssets[i].GameObject.Find("Lock")!.ActiveSelf;

    /// <summary>
    /// Raises the click event directly instead of sending pointer input, so the card does not have
    /// to be on screen.
    /// </summary>
    private void Tap(ScrollRightLeft c) { c.OriginalAssets[c.CurrentIndex].GetComponent<Button>()!.OnClick.Invoke(); host.RunFrames(1); }

    [Fact]
    public void A_new_player_sees_London_open_and_Paris_locked()
    {
        var c = Show();
        Assert.Equal((0, 0), (c.CurrentIndex, c.FirstIndex));
        Assert.False(Locked(c, 0));
        Assert.Equal("City0", c.OriginalAssets[0].GetComponent<CityNameLoad>()!.CityName!.Text);
        Tap(c);
        Assert.Single(loads);
        Assert.Equal(0, GameConstants.MyLocation);

        c.Right();
        Assert.True(Locked(c, 1));
        Assert.False(c.OriginalAssets[1].GetComponent<Button>()!.Interactable);
        // The locked card adds no event: the count stays at the one from London.
        Tap(c);
        Assert.Single(loads);
    }

    [Fact]
    public void Complete_cities_scroll_on_to_the_first_incomplete_and_stay_open()
    {
        // Twenty stars complete a city, so 20, 20, 4 opens on index 2, the first one short of the
        // full count.
        var c = Show(20, 20, 4);
        Assert.Equal((2, 2), (c.CurrentIndex, c.FirstIndex));
        Assert.Equal("4/20", c.CompleteLevel!.Text);
        Tap(c);
        Assert.Equal(2, GameConstants.MyLocation);
        c.Left();
        Tap(c);
        Assert.Equal(1, GameConstants.MyLocation);
        // From city 1, two steps right reach city 3, which stays locked because city 2 is
        // incomplete.
        c.Right(); c.Right();
        Assert.True(Locked(c, 3));
        Assert.Equal(2, loads.Count);

        // Scrolling is animated, so the card needs time to reach its target; the comparison allows
        // one unit of difference.
        host.RunFrames(120);
        Assert.Equal(c.TargetMotions[3].X, c.OriginalAssets[3].RectTransform.AnchoredPosition.X, 1f);
        Assert.True(c.LeftBtn!.GameObject.ActiveSelf && c.RightBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void All_complete_stops_at_the_last_city()
    {
        // With no incomplete city left, the index stops at 6, the last of the seven, and there is
        // nothing to the right to scroll to.
        var c = Show(20, 20, 20, 20, 20, 20, 20);
        Assert.Equal(6, c.CurrentIndex);
        Assert.False(c.RightBtn!.GameObject.ActiveSelf);
        Assert.True(c.LeftBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Affordable_upgrades_count_missing_levels_at_first_prices_and_light_the_current_card()
    {
        GameConstants.MyLocation = 0;
        new buildingUpdagradeSaveDataList
        {
            buildingUpdagradeSaveDatas = [new() { buildingItemUpdagrades = [new() { upgradesLevel = 2 }, new() { upgradesLevel = 4 }] }],
        }.Store();
        // Takes away everything above 500, so the count below rests on a known balance.
        Wallet.Instance.RemoveEventCurrency(Wallet.Instance.GetEventCurrency() - 500);
        var c = Show(3);
        // The first building lacks two levels, whose own prices of 600 and 800 exceed the 500 in
        // hand; they count because the first prices, 200 and 400, are used. The second building is
        // at level 4 and adds nothing.
        Assert.Equal(2, c.NumberOfModelOpen);
        Assert.True(c.OriginalAssets[0].GetComponent<CityNameLoad>()!.NotifObject!.ActiveSelf);
        c.Right();
        Assert.False(c.OriginalAssets[0].GetComponent<CityNameLoad>()!.NotifObject!.ActiveSelf);
    }

    /// <summary>
    /// Labels are not unique: cities 2 and 6 share one, so a label cannot identify a city.
    /// </summary>
    [Theory]
    [InlineData(0, "Royal Garden")]
    [InlineData(1, "Aztec Ruins")]
    [InlineData(2, "Ester City")]
    [InlineData(3, "Quorvane City")]
    [InlineData(6, "Ester City")]
    public void Map_select_labels(int city, string label) => Assert.Equal(label, ScrollRightLeft.MapLabel(city));
}
