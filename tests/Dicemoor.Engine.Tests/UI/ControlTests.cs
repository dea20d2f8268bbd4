/*
 * Drives the interactive controls with simulated pointer and keyboard input and checks their state
 * and the callbacks they raise. Each test builds its own UiFixture, puts controls on a canvas,
 * sends input through f.Pointer and calls f.Flush so that the input is handled before the asserts.
 * Positions are in canvas units with y upwards; f.ToScreen converts them for the pointer, while
 * f.Tap takes them as they are.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.UI;

namespace Dicemoor.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// Middle of the 1080 by 1920 canvas, where a control sits when nothing moves it, so an offset
    /// from here is also an offset from the control's own middle.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void DraggingAListScrollsItAndCancelsTheButtonUnderThePointer()
    {
        using var f = new UiFixture();
        var canvas = Ui.CreateCanvas();
        var view = Ui.Image(canvas, "View", Color.Grey, new Vector2(400, 400));
        view.GameObject.AddComponent<RectMask>();
        var content = Ui.Create(view, "Content");
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        int clicks = 0;
        Ui.Button(content, "Item", "", new Vector2(400, 1000), () => clicks++);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        // The 1000-tall content hangs from the top of a 400-tall view, which leaves 1000 - 400 =
        // 600 units of travel. Position 1 means the top is showing, 0 the bottom.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        f.Pointer.Down(f.ToScreen(Centre));
        f.Pointer.Move(f.ToScreen(Centre + new Vector2(0, 100)));
        f.Pointer.Move(f.ToScreen(Centre + new Vector2(0, 900)));
        f.Pointer.Up();
        f.Flush();
        Assert.Equal(0, clicks);
        Assert.Equal(600f, content.AnchoredPosition.Y);   // clamped at the bottom
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);

        f.Pointer.Move(f.ToScreen(Centre));
        f.Pointer.Scroll(2);
        f.Flush();
        // Two wheel steps take 120 units off the offset, 600 - 120 = 480, which is back towards
        // the top.
        Assert.Equal(480f, content.AnchoredPosition.Y);

        scroll.Enabled = false;
        f.Pointer.Move(f.ToScreen(Centre));
        f.Pointer.Scroll(2);
        f.Flush();
        Assert.Equal(480f, content.AnchoredPosition.Y);

        // At offset 480 the item spans y 640 to 1640, so the centre is still on it. The count of 1
        // also shows that the drag before added no click.
        f.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void SliderFollowsPressAndDragWithinItsRange()
    {
        using var f = new UiFixture();
        var canvas = Ui.CreateCanvas();
        var track = Ui.Image(canvas, "Track", Color.Grey, new Vector2(400, 40));
        var fill = Ui.Image(track, "Fill", Color.Green, Vector2.Zero).RectTransform;
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // The track runs from x 340 to 740, so a press at 440 gives 0.25 * 10 = 2.5, and whole
        // numbers make that 3. Rounding halves to the even number would give 2 and fail.
        f.Pointer.Down(f.ToScreen(Centre + new Vector2(-100, 0)));   // a quarter along
        f.Pointer.Move(f.ToScreen(Centre + new Vector2(500, 0)));    // far past the end
        f.Pointer.Up();
        f.Flush();
        Assert.Equal(new[] { 3f, 10f }, seen);
        Assert.Equal(1f, fill.AnchorMax.X);
        // Sets the value without telling listeners, so the number of reports stays at the two the
        // press and the drag made.
        slider.SetValueWithoutNotify(5);
        Assert.Equal((5f, 2), (slider.Value, seen.Count));
    }

    [Fact]
    public void TogglesInAGroupKeepOneOn()
    {
        using var f = new UiFixture();
        var canvas = Ui.CreateCanvas();
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        Toggle Make(string name, float x)
        {
            var img = Ui.Image(canvas, name, Color.White, new Vector2(100, 100));
            img.RectTransform.AnchoredPosition = new Vector2(x, 0);
            var t = img.GameObject.AddComponent<Toggle>();
            t.Group = group;
            return t;
        }
        var a = Make("A", -200);
        var b = Make("B", 200);
        var changes = new List<string>();
        a.OnValueChanged.AddListener(v => changes.Add("a" + v));
        b.OnValueChanged.AddListener(v => changes.Add("b" + v));
        // Done quietly although the listeners are already attached, so the list holds just what
        // the taps cause.
        a.SetIsOnWithoutNotify(true);

        f.Tap(Centre + new Vector2(200, 0));
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        f.Tap(Centre + new Vector2(200, 0));   // the on toggle stays on without switch-off
        Assert.True(b.IsOn);
        // The toggle that loses reports before the one that wins. The second tap adds no entry
        // because b's value did not change.
        Assert.Equal(new[] { "aFalse", "bTrue" }, changes);
    }

    [Fact]
    public void InputFieldTakesTypingWhileFocusedAndEndsOnEnterOrTapElsewhere()
    {
        using var f = new UiFixture();
        var canvas = Ui.CreateCanvas();
        var box = Ui.Image(canvas, "Box", Color.White, new Vector2(400, 80));
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = Ui.Label(box, "Text", "", 30);
        field.CharacterLimit = 5;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        // Nothing has focus yet, so these letters must be lost, not kept for the edit that starts
        // below.
        f.Pointer.Type("ab");
        f.Flush();
        Assert.Equal("", field.Text);

        f.Tap(Centre);
        f.Pointer.Type("abc");
        f.Pointer.Key(Key.Backspace);
        // Backspace left "ab", so the limit of 5 has room for three more letters: "def" goes in
        // and "gh" is dropped.
        f.Pointer.Type("defgh");
        f.Flush();
        Assert.Equal("abdef", field.Text);
        Assert.Equal("abdef", field.TextComponent.Text);

        f.Pointer.Key(Key.Enter);
        f.Flush();
        Assert.Equal(new[] { "abdef" }, ended);
        Assert.False(field.IsFocused);

        // Starts a second edit. The next tap is outside the box, which spans x 340 to 740 and y
        // 920 to 1000, and losing focus ends the edit as Enter did.
        f.Tap(Centre);
        f.Tap(new Vector2(100, 100));
        Assert.Equal(2, ended.Count);
    }

    [Fact]
    public void DropdownOpensAListAndPicksAnOption()
    {
        using var f = new UiFixture();
        var canvas = Ui.CreateCanvas();
        var box = Ui.Image(canvas, "Box", Color.White, new Vector2(400, 80));
        var dropdown = box.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = Ui.Label(box, "Caption", "", 30);
        dropdown.Options.AddRange(new[] { "Easy", "Normal", "Hard" });
        dropdown.RefreshShownValue();
        // No option has index -1, so the 2 expected below can come only from the listener.
        int picked = -1;
        dropdown.OnValueChanged.AddListener(v => picked = v);

        f.Tap(Centre);
        Assert.True(dropdown.IsExpanded);
        // Rows of 90 start at the box's bottom edge (y 920): the third row is centred 225 below it.
        f.Tap(new Vector2(540, 920 - 225));
        Assert.Equal((2, "Hard", false), (picked, dropdown.CaptionText.Text, dropdown.IsExpanded));

        f.Tap(Centre);
        f.Tap(new Vector2(100, 100));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
    }

    [Fact]
    public void PressedButtonShowsItsLookUntilReleased()
    {
        using var f = new UiFixture();
        var canvas = Ui.CreateCanvas();
        var button = Ui.Button(canvas, "B", "Go", new Vector2(200, 100));
        f.Pointer.Down(f.ToScreen(Centre));
        f.Flush();
        // Asks only that the tint differs from white, which leaves the exact pressed colour free
        // to change.
        Assert.NotEqual(Color.White, button.TargetGraphic!.StateTint);
        f.Pointer.Up();
        f.Flush();
        Assert.Equal(Color.White, button.TargetGraphic!.StateTint);

        button.Transition = SelectionTransition.Scale;
        f.Pointer.Down(f.ToScreen(Centre));
        f.Flush();
        // The press shrinks the button in its canvas matrix, 200 units drawn as 188, while
        // LocalScale stays at one. Code that sets or tweens LocalScale is therefore not
        // overwritten by the pressed look.
        Assert.Equal(0.94f * 200, button.GetComponent<RectTransform>()!.LocalToCanvas.M11 * 200, 3);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }
}
