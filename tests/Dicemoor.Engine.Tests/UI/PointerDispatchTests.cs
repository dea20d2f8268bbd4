/*
 * Checks which object a pointer reaches and which events it then gets. Most tests stack targets
 * around the canvas centre (540, 960), tap or move there, and read click counters or a Recorder's
 * list. Others call f.Ui.RaycastUi, which answers at once without any input being sent. Probe
 * points are chosen to fall inside one rect and outside another, so changing a size or an offset
 * can empty a test of its meaning.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

namespace Dicemoor.Engine.Tests.UI;

public class PointerDispatchTests
{
    /// <summary>
    /// One list for all the events, so that a test checks their order across the handlers as well
    /// as their number.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
    }

    [Fact]
    public void TopMostTargetWinsAndEventsBubbleToTheFirstHandler()
    {
        using var f = new UiFixture();
        var canvas = Ui.CreateCanvas();
        int backClicks = 0, frontClicks = 0;
        Ui.Button(canvas, "Back", "", new Vector2(400, 400), () => backClicks++);
        // Added after the back button, so it lies above it where the two overlap.
        var front = Ui.Button(canvas, "Front", "", new Vector2(200, 200), () => frontClicks++);
        // The icon has no handler of its own: its hit bubbles up to the front button.
        Ui.Image(front, "Icon", Color.White, new Vector2(100, 100));

        f.Tap(new Vector2(540, 960));
        Assert.Equal((0, 1), (backClicks, frontClicks));
        // Selection goes to the button that handled the press, not to the icon that was hit.
        Assert.Equal(front.GameObject, f.Ui.CurrentSelected);

        // 150 to the right is outside the front button, which reaches 100 from the centre, but
        // inside the back one, which reaches 200.
        f.Tap(new Vector2(540 + 150, 960));
        Assert.Equal((1, 1), (backClicks, frontClicks));
    }

    [Fact]
    public void HigherSortOrderCanvasIsOnTopWhateverTheCreationOrder()
    {
        using var f = new UiFixture();
        // Created first on purpose: if creation order decided, the bottom canvas would win the
        // tap.
        var top = Ui.CreateCanvas("Top", sortOrder: 10);
        var bottom = Ui.CreateCanvas("Bottom", sortOrder: 0);
        int topClicks = 0, bottomClicks = 0;
        Ui.Button(top, "A", "", new Vector2(300, 300), () => topClicks++);
        Ui.Button(bottom, "B", "", new Vector2(300, 300), () => bottomClicks++);
        f.Tap(new Vector2(540, 960));
        Assert.Equal((1, 0), (topClicks, bottomClicks));
    }

    [Fact]
    public void ClickNeedsPressAndReleaseOnTheSameTarget()
    {
        using var f = new UiFixture();
        var canvas = Ui.CreateCanvas();
        var left = Ui.Image(canvas, "Left", Color.White, new Vector2(200, 200)).GameObject.AddComponent<Recorder>();
        var right = Ui.Image(canvas, "Right", Color.White, new Vector2(200, 200)).GameObject.AddComponent<Recorder>();
        left.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-300, 0);
        right.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(300, 0);

        // Presses on the middle of the left image, 540 - 300 = 240, and releases on the middle of
        // the right one, 540 + 300 = 840.
        f.Pointer.Down(f.ToScreen(new Vector2(240, 960)));
        f.Pointer.Move(f.ToScreen(new Vector2(840, 960)));
        f.Pointer.Up();
        f.Flush();

        // The release goes to the object that was pressed, even after the pointer has left it. The
        // right image only sees the pointer arrive, and neither gets a click.
        Assert.Equal(new[] { "enter", "down", "exit", "up" }, left.Events);
        Assert.Equal(new[] { "enter" }, right.Events);

        f.Tap(new Vector2(840, 960));
        // There is no second enter, since the pointer was already resting here. The click comes
        // after the release.
        Assert.Equal(new[] { "enter", "down", "up", "click" }, right.Events);
    }

    [Fact]
    public void A_resting_pointer_hears_targets_that_go_away_or_appear_under_it()
    {
        using var f = new UiFixture();
        var canvas = Ui.CreateCanvas();
        var back = Ui.Image(canvas, "Back", Color.White, new Vector2(400, 400)).GameObject.AddComponent<Recorder>();
        var front = Ui.Image(canvas, "Front", Color.White, new Vector2(200, 200)).GameObject.AddComponent<Recorder>();
        f.Pointer.Move(f.ToScreen(new Vector2(540, 960)));
        f.Flush();
        f.Host.RunFrames(3);
        Assert.Equal(new[] { "enter" }, front.Events);

        // The pointer does not move: the change under it alone moves the hover.
        front.GameObject.SetActive(false);
        f.Host.RunFrames(1);
        // This is the first event for the back image: while it was covered it did not count as
        // hovered, although the pointer was within its rect.
        Assert.Equal(new[] { "enter" }, back.Events);

        front.GameObject.SetActive(true);
        f.Host.RunFrames(1);
        Assert.Equal(new[] { "enter", "exit" }, back.Events);
        // Two enters with no exit between them: an object that is switched off under the pointer
        // does not hear it leave.
        Assert.Equal(new[] { "enter", "enter" }, front.Events);
    }

    [Fact]
    public void CanvasGroupWithoutRaycastBlockingLetsTapsThrough()
    {
        using var f = new UiFixture();
        var canvas = Ui.CreateCanvas();
        int below = 0, overlay = 0;
        Ui.Button(canvas, "Below", "", new Vector2(300, 300), () => below++);
        var panel = Ui.Image(canvas, "Overlay", Color.Black.WithAlpha(0.5f), new Vector2(1080, 1920));
        Ui.Button(panel, "OverlayButton", "", new Vector2(300, 300), () => overlay++);
        // With its starting settings the group still blocks, so the first tap stops at the
        // overlay's button.
        var group = panel.GameObject.AddComponent<CanvasGroup>();

        f.Tap(new Vector2(540, 960));
        Assert.Equal((0, 1), (below, overlay));

        // Applies to everything below the group: both the full-screen image and its button let the
        // tap through.
        group.BlocksRaycasts = false;
        f.Tap(new Vector2(540, 960));
        Assert.Equal((1, 1), (below, overlay));
    }

    [Fact]
    public void InactiveObjectsDisabledGraphicsAndNonTargetsAreNotHit()
    {
        using var f = new UiFixture();
        var canvas = Ui.CreateCanvas();
        int clicks = 0;
        Ui.Button(canvas, "Below", "", new Vector2(300, 300), () => clicks++);
        // The three 600-wide images come after the button and would cover it. Each is ruled out in
        // its own way: switched off itself, under a parent that is switched off, or not a raycast
        // target.
        var hidden = Ui.Image(canvas, "Hidden", Color.White, new Vector2(600, 600));
        var parent = Ui.Create(canvas, "Parent");
        var nested = Ui.Image(parent, "Nested", Color.White, new Vector2(600, 600));
        var deco = Ui.Image(canvas, "Deco", Color.White, new Vector2(600, 600));
        hidden.GameObject.SetActive(false);
        parent.GameObject.SetActive(false);
        deco.RaycastTarget = false;

        f.Tap(new Vector2(540, 960));
        Assert.Equal(1, clicks);
        // 250 to the right is beyond the button's edge at 150 but within the images' 300, so a hit
        // here could come only from one of them.
        Assert.Null(f.Ui.RaycastUi(f.ToScreen(new Vector2(540 + 250, 960))));
        parent.GameObject.SetActive(true);
        // The nested image is found without a frame in between, and the decoration above it is
        // still passed over.
        Assert.Same(nested, f.Ui.RaycastUi(f.ToScreen(new Vector2(540 + 250, 960))));
    }

    [Fact]
    public void NonInteractableButtonsSwallowTheTapWithoutClicking()
    {
        using var f = new UiFixture();
        var canvas = Ui.CreateCanvas();
        int clicks = 0;
        var button = Ui.Button(canvas, "B", "", new Vector2(300, 300), () => clicks++);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        f.Tap(new Vector2(540, 960));
        // Restored before the button's own flag is cleared, so that each flag is tested alone.
        group.Interactable = true;
        button.Interactable = false;
        f.Tap(new Vector2(540, 960));
        Assert.Equal(0, clicks);
        button.Interactable = true;
        // The same tap with both flags on does click, which shows that the earlier ones failed
        // because of the flags and not the position.
        f.Tap(new Vector2(540, 960));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ScaledAndRotatedRectsAreHitWhereTheyAreDrawn()
    {
        using var f = new UiFixture();
        var canvas = Ui.CreateCanvas();
        var bar = Ui.Image(canvas, "Bar", Color.White, new Vector2(400, 40));
        // A quarter turn makes the 400 by 40 bar 40 wide and 400 tall: 150 to the side misses it
        // and 150 up hits it.
        bar.Transform.LocalRotationZ = 90f;
        Assert.Null(f.Ui.RaycastUi(f.ToScreen(new Vector2(540 + 150, 960))));
        Assert.Same(bar, f.Ui.RaycastUi(f.ToScreen(new Vector2(540, 960 + 150))));

        bar.Transform.LocalRotationZ = 0f;
        // Half the width leaves 100 on each side of the centre, so 150 misses and 90 hits.
        bar.Transform.LocalScale = new Vector3(0.5f, 1f, 1f);
        Assert.Null(f.Ui.RaycastUi(f.ToScreen(new Vector2(540 + 150, 960))));
        Assert.Same(bar, f.Ui.RaycastUi(f.ToScreen(new Vector2(540 + 90, 960))));
    }

    [Fact]
    public void PointerOverUiFollowsTheCurrentPointer()
    {
        using var f = new UiFixture();
        var canvas = Ui.CreateCanvas();
        Ui.Image(canvas, "Panel", Color.White, new Vector2(200, 200));
        f.Pointer.Move(f.ToScreen(new Vector2(540, 960)));
        f.Flush();
        Assert.True(EventSystem.IsPointerOverUi());
        // The panel spans x 440 to 640, so (100, 100) is well off it. The flush has to come before
        // the query, which reports the pointer as last handled.
        f.Pointer.Move(f.ToScreen(new Vector2(100, 100)));
        f.Flush();
        Assert.False(EventSystem.IsPointerOverUi());
    }
}
