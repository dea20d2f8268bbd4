/*
 * Checks that layout is skipped when nothing it depends on changed and runs when something did, by
 * comparing f.Ui.LayoutRuns before and after. Column builds a small fitted list, Settle runs
 * frames until the count rests, and Apply makes one edit named in Edits. The baseline has to be
 * taken after Settle, or layout still owed from the setup would be counted as the edit's. The last
 * tests turn to the pointer: its hover must follow changes beneath it although no new input
 * arrives.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

namespace Dicemoor.Engine.Tests.UI;

/// <summary>The UI is laid out again only after something layout reads or writes changed.</summary>
public class LayoutSkipTests
{
    /// <summary>A fitted column of three rows, with a free-standing badge beside it; settled.</summary>
    private sealed class Column
    {
        public readonly RectTransform Panel;
        public readonly VerticalLayoutGroup Group;
        public readonly ContentSizeFitter Fitter;
        public readonly RectTransform[] Rows = new RectTransform[3];
        public readonly RectTransform Badge;
        public readonly Canvas Canvas;

        public Column()
        {
            Canvas = Ui.CreateCanvas();
            // The height of 10 is only a start: the first layout fits the panel to three rows and
            // two gaps, 3 * 40 + 2 * 10 = 140.
            Panel = Ui.Create(Canvas, "Panel").SetSize(500, 10);
            Group = Panel.GameObject.AddComponent<VerticalLayoutGroup>();
            Group.Spacing = 10;
            Fitter = Panel.GameObject.AddComponent<ContentSizeFitter>();
            for (int i = 0; i < Rows.Length; i++) Rows[i] = Ui.Image(Panel, "Row" + i, Color.White, new Vector2(100, 40)).RectTransform;
            // A child of the canvas and not of the panel, so the group does not place it and a
            // position set by hand holds.
            Badge = Ui.Image(Canvas, "Badge", Color.White, new Vector2(50, 50)).RectTransform;
        }
    }

    /// <summary>Runs frames (destroys land at a frame's end) until one lays nothing out, and returns the layout count.</summary>
    private static int Settle(UiFixture f)
    {
        f.Host.RunFrames(1);
        // No count equals -1, so the loop body runs at least once. It ends when a frame leaves the
        // count unchanged, or after five rounds, when the count is returned without failing.
        int runs = -1;
        for (int i = 0; i < 5 && runs != f.Ui.LayoutRuns; i++)
        {
            runs = f.Ui.LayoutRuns;
            f.Host.RunFrames(1);
        }
        return f.Ui.LayoutRuns;
    }

    /// <summary>
    /// Each name must match a case in Apply. The switch there has no default, so an unmatched name
    /// would edit nothing and the theory would fail as not laid out again.
    /// </summary>
    public static TheoryData<string> Edits() => new()
    {
        "anchor", "size", "pivot", "anchored position", "row hidden", "row shown", "row moved first", "row added",
        "row destroyed", "row re-parented", "group spacing", "group padding", "group alignment", "group disabled",
        "preferred height", "ignore layout", "fitter width", "fitter removed", "sort order", "badge size",
    };

    private static void Apply(string edit, Column c)
    {
        // The middle row has a neighbour on both sides, so hiding, resizing or reordering it
        // shifts another row too.
        var row = c.Rows[1];
        switch (edit)
        {
            case "anchor": c.Panel.AnchorMin = new Vector2(0.2f, 0.5f); break;
            case "size": row.SizeDelta = new Vector2(100, 90); break;
            case "pivot": row.Pivot = new Vector2(0, 1); break;
            // Layout owns a row's place: an edit by hand is put back.
            case "anchored position": row.AnchoredPosition = new Vector2(7, 7); break;
            case "row hidden": row.GameObject.SetActive(false); break;
            case "row shown": row.GameObject.SetActive(true); break;
            case "row moved first": row.Transform.SetAsFirstSibling(); break;
            case "row added": Ui.Image(c.Panel, "Row3", Color.White, new Vector2(100, 70)); break;
            case "row destroyed": EngineObject.Destroy(row.GameObject); break;
            case "row re-parented": row.Transform.SetParent(c.Canvas.Transform, false); break;
            case "group spacing": c.Group.Spacing = 30; break;
            case "group padding": c.Group.Padding = new RectOffset(0, 0, 25, 0); break;
            case "group alignment": c.Group.ChildAlignment = TextAnchor.UpperRight; break;
            case "group disabled": c.Group.Enabled = false; break;
            case "preferred height": row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 80; break;
            case "ignore layout": row.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true; break;
            case "fitter width": c.Fitter.FitWidth = true; break;
            case "fitter removed": EngineObject.Destroy(c.Fitter); break;
            // Neither this nor the badge's size below moves a row, yet both are expected to cause
            // a new layout.
            case "sort order": c.Canvas.SortOrder = 3; break;
            case "badge size": c.Badge.SizeDelta = new Vector2(60, 60); break;
        }
    }

    [Theory]
    [MemberData(nameof(Edits))]
    public void An_edit_lays_out_again_and_the_result_is_what_a_full_layout_gives(string edit)
    {
        using var f = new UiFixture();
        var c = new Column();
        // The row must be hidden before settling; showing a row that is already active would
        // change nothing.
        if (edit == "row shown") c.Rows[1].GameObject.SetActive(false);
        int settled = Settle(f);
        // Idle frames must leave the count alone. That proves the baseline is at rest, so a later
        // rise comes from the edit.
        f.Host.RunFrames(3);
        Assert.Equal(settled, f.Ui.LayoutRuns);

        Apply(edit, c);
        // One frame would not do for the destroy cases: the object goes at the end of its frame,
        // so the layout it causes falls in the next.
        Settle(f);
        Assert.True(f.Ui.LayoutRuns > settled, $"{edit}: not laid out again");
        // Running the layout now must change nothing: the skipped passes were right.
        UiLayout.Check(UiTreeRoots(f), f.Host.Objects);
    }

    /// <summary>
    /// Root canvases in the form the check takes. The first list handed to CollectRoots is dropped;
    /// the second is the result.
    /// </summary>
    private static List<Canvas> UiTreeRoots(UiFixture f)
    {
        var roots = new List<Canvas>();
        UiTree.CollectRoots(f.Host, new List<Canvas>(), roots);
        return roots;
    }

    /// <summary>
    /// Counterpart of the edits above. Writing a row's AnchoredPosition lays out again, but moving
    /// or scaling it through its transform does not. The free badge may change position and pivot
    /// without a layout, though not its size.
    /// </summary>
    [Fact]
    public void Moves_and_looks_that_layout_never_reads_do_not_lay_out()
    {
        using var f = new UiFixture();
        var c = new Column();
        var label = Ui.Label(c.Panel, "Caption", "Hello");
        // Takes the caption out of the column, so its words and font size have no bearing on where
        // the rows go.
        label.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        int settled = Settle(f);

        // Tweens move and scale rows and slide the free badge, the caption changes its words, an image its colour.
        c.Rows[0].Transform.DOLocalMove(new Vector3(40, 0, 0), 0.5f);
        c.Rows[2].Transform.DOScale(1.2f, 0.5f);
        Tween.To(() => c.Badge.AnchoredPosition, p => c.Badge.AnchoredPosition = p, new Vector2(200, 300), 0.5f);
        c.Badge.Pivot = Vector2.Zero;
        label.Text = "Hello again, a longer caption";
        label.FontSize = 30;
        c.Rows[1].GetComponent<Image>()!.Color = Color.Black;
        f.Host.RunFrames(60);
        Assert.Equal(settled, f.Ui.LayoutRuns);
        // The exact end position shows that the tween really ran to its end within the 60 frames,
        // so the unchanged count is not the result of nothing having moved.
        Assert.Equal(new Vector2(200, 300), c.Badge.AnchoredPosition);
    }

    [Fact]
    public void A_fitted_list_follows_a_row_taller_for_longer_text()
    {
        using var f = new UiFixture();
        var c = new Column();
        Settle(f);
        Assert.Equal(140f, c.Panel.Size.Y);

        // What game code does when a caption needs two lines: the row takes the label's height.
        var label = Ui.Label(c.Rows[1], "Text", "one line");
        label.RectTransform.Stretch();
        label.Text = "two\nlines";
        var need = label.GetPreferredSize(new RecordingGraphics());
        c.Rows[1].GameObject.AddComponent<LayoutElement>().PreferredHeight = need.Y;
        Settle(f);
        // The two other rows and the gaps take 40 + 40 + 10 + 10 = 100 and the text row takes the
        // rest. The text height is measured, so the test does not depend on font numbers.
        Assert.Equal(100f + need.Y, c.Panel.Size.Y, 3);
        Assert.Equal(need.Y, c.Rows[1].Size.Y, 3);
    }

    [Fact]
    public void A_resting_pointer_follows_a_button_tweened_under_it_and_away()
    {
        using var f = new UiFixture();
        var canvas = Ui.CreateCanvas();
        int clicks = 0;
        var button = Ui.Button(canvas, "Moving", "", new Vector2(200, 200), () => clicks++);
        // Puts the button at x 40 to 240, clear of the pointer at 540.
        button.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-400, 0);
        var hover = button.GameObject.AddComponent<HoverLog>();
        f.Pointer.Move(f.ToScreen(new Vector2(540, 960)));
        f.Flush();
        f.Host.RunFrames(3);
        Assert.Empty(hover.Events);

        // The pointer rests at the centre; the button slides under it, then away.
        button.Transform.DOLocalMove(new Vector3(400, 0, 0), 0.5f);
        // The tweened local position adds to the anchored one: -400 + 400 = 0 puts the button on
        // the centre. The 40 frames outlast the half-second tween.
        f.Host.RunFrames(40);
        Assert.Equal(new[] { "enter" }, hover.Events);
        f.Tap(new Vector2(540, 960));
        Assert.Equal(1, clicks);

        // Now -400 + 900 = 500 puts the button's middle at x 1040 and its left edge at 940, well
        // past the pointer.
        button.Transform.DOLocalMove(new Vector3(900, 0, 0), 0.5f);
        f.Host.RunFrames(40);
        Assert.Equal(new[] { "enter", "exit" }, hover.Events);
        Assert.Null(f.Ui.PointerData.PointerCurrentRaycast);
    }

    [Fact]
    public void A_resting_pointer_follows_sort_order_raycast_flags_and_collider_shapes()
    {
        using var f = new UiFixture();
        var back = Ui.CreateCanvas("Back", sortOrder: 0);
        var front = Ui.CreateCanvas("Front", sortOrder: 1);
        var backImage = Ui.Image(back, "BackPanel", Color.White, new Vector2(400, 400));
        var frontImage = Ui.Image(front, "FrontPanel", Color.White, new Vector2(400, 400));
        var backHover = backImage.GameObject.AddComponent<HoverLog>();
        var frontHover = frontImage.GameObject.AddComponent<HoverLog>();
        var piece = new GameObject("Piece");
        // Two units to the right, the circle does not reach the origin with its starting radius,
        // so it plays no part until the radius grows.
        piece.Transform.LocalPosition = new Vector3(2, 0, 0);
        var collider = piece.AddComponent<Physics.CircleCollider2D>();
        var camera = f.Host.Services.Get<Camera>();
        f.Pointer.Move(camera.WorldToScreen(Vector2.Zero));
        f.Flush();
        Assert.Equal(new[] { "enter" }, frontHover.Events);

        // 5 beats the front canvas's 1, so the hover changes panels while the pointer stays still.
        back.SortOrder = 5;
        f.Host.RunFrames(1);
        Assert.Equal(new[] { "enter" }, backHover.Events);
        Assert.Equal(new[] { "enter", "exit" }, frontHover.Events);

        backImage.RaycastTarget = false;
        frontImage.RaycastTarget = false;
        f.Host.RunFrames(1);
        Assert.Null(f.Ui.PointerData.PointerCurrentRaycast);

        // The piece's collider grows under the resting pointer.
        collider.Radius = 3;
        f.Host.RunFrames(1);
        Assert.Same(piece, f.Ui.PointerData.PointerCurrentRaycast);
        // Its parent (no rect, so the UI ignores it) carries it away.
        var carrier = new GameObject("Carrier");
        piece.Transform.SetParent(carrier.Transform, false);
        // The carrier stands at the origin, so the piece is still at (2, 0), where radius 3 covers
        // the pointer. This frame takes in the new parent, which leaves the carrier's move as the
        // only change in the next one.
        f.Host.RunFrames(1);
        carrier.Transform.LocalPosition = new Vector3(0, 9, 0);
        // The piece is now at (2, 9), about 9.2 units from the pointer and out of reach of its
        // radius of 3.
        f.Host.RunFrames(1);
        Assert.Null(f.Ui.PointerData.PointerCurrentRaycast);
    }

    /// <summary>
    /// Keeps hover events in the order they arrive, so an unwanted repeat shows up as an extra
    /// entry.
    /// </summary>
    private sealed class HoverLog : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
    }
}
