/*
 * Tests the world map's card order and city reveal, and below them a pulse animation that removes
 * itself. Each map test sets the player's city in GameConstants, shows a screen built from small
 * data and advances the clock through the scroll. GameConstants.LastCityUnlocked remembers which
 * reveal has played, so hiding the screen and showing it again must go straight to the resting
 * position. The pulse tests follow the same pattern of setting up first and then stepping time.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;

namespace Dicemoor.Game.Tests.Meta;

public sealed class WorldMapTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public WorldMapTests()
    {
        PlatformServices.InstallHeadless(host);
        UiSystem.Ensure(host);
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Rows keep the order they are given in, so a test can tell list order from priority order.
    /// The city number is cast to its map location.
    /// </summary>
    private static WorldMapData Data(params (int city, string name, int priority)[] rows) => new()
    {
        worldMapDataContainer = new() { worldMapLists = rows.Select(r => new WorldMapInfo { mapLocation = (GameConstants.MapLocation)r.city, displayName = r.name, locationPriority = r.priority }).ToList() },
    };

    private static WorldMapData Seven() => Data((0, "London", 0), (1, "Paris", 1), (2, "America", 2), (3, "Spain", 3), (4, "India", 4), (5, "China", 5), (6, "Australia", 6));

    /// <summary>
    /// The location must be set before this call, since the frame that follows activation already
    /// starts a reveal if one is due.
    /// </summary>
    private WorldMapScreen Show(WorldMapData data)
    {
        var screen = WorldMapBuilder.Build(Ui.CreateCanvas("C"), data);
        screen.GameObject.SetActive(true);
        host.RunFrames(1);
        return screen;
    }

    private void Hide(WorldMapScreen screen) { screen.GameObject.SetActive(false); host.RunFrames(1); }

    [Fact]
    public void Cards_follow_the_priority_and_equal_priorities_keep_their_asset_order()
    {
        // London and Spain share priority 0, America and Paris priority 1. Each pair must stay in
        // list order, which takes a stable sort.
        var data = Data((2, "America", 1), (0, "London", 0), (1, "Paris", 1), (3, "Spain", 0));
        var screen = Show(data);
        Assert.Equal(["London", "Spain", "America", "Paris"], screen.worldMapUIs.Select(c => c.displayName!.Text));
        Assert.Same(screen.CurrentWorldMapDataContainer.worldMapLists, data.worldMapDataContainer.worldMapLists);
        Assert.Same(screen, WorldMapScreen.instance);
    }

    [Fact]
    public void Reaching_Paris_scrolls_once_and_opens_its_card()
    {
        GameConstants.MyLocation = 1;
        var screen = Show(Seven());
        var paris = screen.worldMapUIs[1];
        Assert.True(paris.IsGrey);
        // The city is recorded as soon as the reveal begins, while its card is still grey and the
        // content has not moved.
        Assert.Equal(1, GameConstants.LastCityUnlocked);
        host.Advance(0.6);
        // At 0.6 s the content still rests on the first city; by 1.7 s the scroll has ended and
        // the card is open.
        Assert.Equal(WorldMapScreen.FirstCityPosition, screen.Content);
        host.Advance(1.1);
        Assert.Equal(WorldMapScreen.SecondCityPosition, screen.Content, 0.01);
        Assert.False(paris.IsGrey);
        Assert.True(paris.mapBtn!.Interactable);
        Assert.False(screen.worldMapUIs[0].mapBtn!.Interactable);
        Assert.True(screen.worldMapUIs[2].IsGrey);

        Hide(screen);
        screen.GameObject.SetActive(true);
        host.RunFrames(1);
        // No tolerance this time: on the second showing the content is placed there at once, not
        // scrolled.
        Assert.Equal(WorldMapScreen.SecondCityPosition, screen.Content);
        Assert.False(screen.IsRevealing);
    }

    [Fact]
    public void Later_cities_reveal_the_third_card_once_then_rest_with_the_current_card_locked()
    {
        GameConstants.MyLocation = 4;
        // The player is at city 4 but the last reveal was city 1. One showing moves the record by
        // one step only, to 2.
        GameConstants.LastCityUnlocked = 1;
        var screen = Show(Seven());
        host.Advance(1.7);
        Assert.Equal(2, GameConstants.LastCityUnlocked);
        Assert.Equal(WorldMapScreen.LaterCityPosition, screen.Content, 0.01);
        Hide(screen);
        screen.GameObject.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(WorldMapScreen.LaterCityPosition, screen.Content);
        // Cards 0 to 3 lie before the current city: in colour, but not clickable. Card 4 is the
        // current one and stays grey and locked.
        Assert.All(screen.worldMapUIs.Take(4), c => Assert.False(c.IsGrey || c.mapBtn!.Interactable));
        Assert.True(screen.worldMapUIs[4].IsGrey);
        Assert.False(screen.worldMapUIs[4].mapBtn!.Interactable);
        Assert.True(screen.worldMapUIs[6].IsGrey);
    }
}

/// <summary>
/// Checks how many pulses ZoomInOutAnimation plays before it removes itself, and the scale it
/// leaves behind.
/// </summary>
public sealed class ZoomInOutAnimationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public ZoomInOutAnimationTests() { PlatformServices.InstallHeadless(host); host.RunFrames(1); }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void Counter_gives_that_many_pulses_and_leaves_the_object_at_nine_tenths(int counter, int pulses)
    {
        var go = new GameObject("Pulse");
        // The object stays off until Counter is set, so the animation does not start with another
        // value.
        go.SetActive(false);
        var zoom = go.AddComponent<ZoomInOutAnimation>();
        zoom.Counter = counter;
        go.SetActive(true);
        // A pulse takes 0.5 s. With three, the component must still be there at 1.4 s and gone at
        // 1.7 s. A counter of 0 plays one pulse, the same as 1.
        host.Advance(0.5 * pulses - 0.1);
        Assert.NotNull(go.GetComponent<ZoomInOutAnimation>());
        host.Advance(0.3);
        // The count is read through the kept reference, which still answers after the component
        // has left its object.
        Assert.Equal(pulses, zoom.Pulses);
        Assert.Null(go.GetComponent<ZoomInOutAnimation>());
        Assert.Equal(0.9f, go.Transform.LocalScale.X, 0.001f);
    }
}
