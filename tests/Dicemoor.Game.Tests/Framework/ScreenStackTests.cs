/*
 * Tests screen navigation in ScreenManager, together with the pool and the image lookup used by
 * the interface. Each navigation test builds inactive screens under a shared canvas, has the
 * manager collect them, and then shows screens and goes back while checking which objects are
 * active. Screens must exist before the manager searches, because it only knows those it has
 * found.
 */
using Dicemoor.Engine;
using V.Core;
using S = ScreenManager.UIScreens;

namespace Dicemoor.Game.Tests.Framework;

/// <summary>
/// Keeps the last parameters it was given, so a test can see what the manager passed on. It also
/// serves as the pooled component.
/// </summary>
public class RecordingScreen : UIBase
{
    public object[]? Parameters;
    public override void SetParameters(object[] parameters) => Parameters = parameters;
}

public class ScreenStackTests : HostFixture
{
    private readonly ScreenManager manager = new();
    private readonly GameObject canvas;

    /// <summary>
    /// FindAllScreens looks for the canvas by this tag, as the logged hint for a missing screen
    /// says.
    /// </summary>
    public ScreenStackTests() => canvas = new GameObject("Canvas") { Tag = "Canvas" };

    /// <summary>
    /// Builds a screen below the canvas and turns it off last, so the manager has to find inactive
    /// objects too and each test starts with nothing shown.
    /// </summary>
    private GameObject Screen(S name, UIBase.ScreenType type, bool canGoBack, bool popupsToo = false)
    {
        var go = new GameObject(name.ToString());
        go.Transform.SetParent(canvas.Transform, false);
        var ui = go.AddComponent<RecordingScreen>();
        ui.thisScreen = name;
        ui.screenType = type;
        ui.canGoBackToPreviousScreen = canGoBack;
        ui.enablePopupScreenAlsoOnGoingBack = popupsToo;
        go.SetActive(false);
        return go;
    }

    [Fact]
    public void Back_from_a_second_full_screen_shows_the_first_again()
    {
        var a = Screen(S.VillageScreen, UIBase.ScreenType.FullScreen, false);
        var b = Screen(S.ShopScreen, UIBase.ScreenType.FullScreen, true);
        manager.FindAllScreens();

        manager.ShowUIScreen(S.VillageScreen, false, false);
        manager.ShowUIScreen(S.ShopScreen, new object[] { 7 });
        // Showing a full screen hides the one before it.
        Assert.Equal((false, true), (a.ActiveSelf, b.ActiveSelf));
        Assert.Equal(new object[] { 7 }, b.GetComponent<RecordingScreen>()!.Parameters);

        manager.GoBack();
        Assert.Equal((true, false), (a.ActiveSelf, b.ActiveSelf));
        Assert.Equal(S.VillageScreen, manager.ActiveUIScreen);
    }

    [Fact]
    public void A_popup_of_the_same_type_replaces_the_shown_one_and_back_restores_it()
    {
        var full = Screen(S.VillageScreen, UIBase.ScreenType.FullScreen, false);
        var p1 = Screen(S.RaidScreen, UIBase.ScreenType.Popup, false);
        var p2 = Screen(S.AttackScreen, UIBase.ScreenType.Popup, true);
        // Searches below a given object instead of relying on the canvas tag.
        manager.FindAllScreensInObject(canvas);

        manager.ShowUIScreen(S.VillageScreen, false, false);
        manager.ShowUIScreen(S.RaidScreen, false, false);
        manager.ShowUIScreen(S.AttackScreen, false, false);
        // The second popup hides the first but leaves the full screen visible, since only screens
        // of the same type replace each other.
        Assert.Equal((true, false, true), (full.ActiveSelf, p1.ActiveSelf, p2.ActiveSelf));

        manager.GoBack();
        Assert.Equal((true, true, false), (full.ActiveSelf, p1.ActiveSelf, p2.ActiveSelf));

        manager.GoBack(); // a popup that cannot go back just closes
        Assert.False(p1.ActiveSelf);
        // With the last popup gone, the full screen below counts as the active one again.
        Assert.Equal(S.VillageScreen, manager.ActiveUIScreen);
    }

    [Fact]
    public void Showing_the_active_screen_only_reactivates_it_and_clear_list_forgets_returns()
    {
        var a = Screen(S.VillageScreen, UIBase.ScreenType.FullScreen, false);
        var b = Screen(S.ShopScreen, UIBase.ScreenType.FullScreen, true);
        var c = Screen(S.WorldMapScreen, UIBase.ScreenType.FullScreen, true);
        manager.FindAllScreens();
        manager.ShowUIScreen(S.VillageScreen, false, false);
        manager.ShowUIScreen(S.ShopScreen, false, false);

        // Turned off behind the manager's back, so the manager still counts it as active and has
        // to switch it on again.
        b.SetActive(false);
        manager.ShowUIScreen(S.ShopScreen, false, false);
        Assert.True(b.ActiveSelf);

        manager.ShowUIScreen(S.WorldMapScreen, true, false); // forgets Shop's return to Village
        // The list is cleared before Shop is stored as the way back from WorldMap, so this call
        // still returns to Shop.
        manager.GoBack();
        Assert.Equal((false, true, false), (a.ActiveSelf, b.ActiveSelf, c.ActiveSelf));
        // Shop may go back, but its return to Village was forgotten, so nothing changes.
        manager.GoBack();
        Assert.Equal((false, true), (a.ActiveSelf, b.ActiveSelf));
    }

    [Fact]
    public void Unknown_screen_is_logged_and_changes_nothing()
    {
        var log = CaptureLog();
        manager.ShowUIScreen(S.BingoScreen, false, false);
        // Single also checks that the failure is logged only once.
        Assert.Equal("Screen with name BingoScreen is not found.\nCheck if Canvas is tagged with 'Canvas'", log.Single().Text);
        Assert.Equal(S.NONE, manager.ActiveUIScreen);
    }

    [Fact]
    public void Back_button_of_a_screen_reaches_its_GoBack()
    {
        var go = new GameObject("screen");
        // The button is built before the screen component is added, so it is already there when
        // the component looks for it.
        Dicemoor.Engine.UI.Ui.Button(go.AddComponent<Dicemoor.Engine.UI.RectTransform>(), "Close", "x", new System.Numerics.Vector2(10, 10));
        var screen = go.AddComponent<BackCounter>();
        go.Find("Close")!.GetComponent<Dicemoor.Engine.UI.Button>()!.OnClick.Invoke();
        Assert.Equal(1, screen.Backs);
    }

    [Fact]
    public void Pool_serves_free_copies_and_grows_only_when_asked()
    {
        var parent = new GameObject("list");
        var template = new Prefab("Row", go => go.AddComponent<RecordingScreen>());
        var pool = new ObjectPool<RecordingScreen>(template, 1, parent.Transform);
        Assert.Single(parent.Transform.Children);

        // Takes the one copy made up front. The argument says how many copies may be added when
        // none is free: 0 gives null, 1 grows the pool by one.
        var first = pool.GetObject(0)!;
        Assert.True(first.GameObject.ActiveSelf);
        Assert.Null(pool.GetObject(0));

        var second = pool.GetObject(1)!;
        Assert.NotSame(first, second);
        Assert.Equal(2, parent.Transform.Children.Count);

        // Freeing turns the copy off and makes it available, so the next request returns it
        // without growing the pool.
        pool.FreeObject(first);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Same(first, pool.GetObject(0));
    }

    [Fact]
    public void Images_container_finds_by_id_and_logs_a_miss()
    {
        var log = CaptureLog();
        var container = new ImagesContainer { containerName = "Dice" };
        container.images.Add(new ImagesContainer.SelectableImage { id = 3 });
        container.images.Add(new ImagesContainer.SelectableImage { id = 5 });
        Assert.Equal(new[] { 3, 5 }, container.GetImageIds());
        // A miss returns null and logs the container's name with the id.
        Assert.Null(container.GetImageWithId(4));
        Assert.Equal("[IMAGES CONTAINER]->Dice image with id: 4 not found", log.Single().Text);
    }
}

/// <summary>
/// Replaces GoBack with a counter, so the button's wiring can be tested without a manager.
/// </summary>
public class BackCounter : UIBase
{
    public int Backs;
    public override void GoBack() => Backs++;
}
