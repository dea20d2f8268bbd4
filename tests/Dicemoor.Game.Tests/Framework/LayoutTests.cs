/*
 * Checks world-space grid and row or column placement, interval and rect conversions, picking by
 * screen point, and pointer events on a collider. The layout tests build a parent with plain
 * children, arrange them and compare local positions. The rect and pointer tests first fix the
 * screen at 540 by 960, so the expected pixels do not depend on a real window. Knob and KnobState
 * at the end serve the pointer test, recording which handlers ran.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.Physics;
using Dicemoor.Engine.UI;
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

public class LayoutTests : HostFixture
{
    /// <summary>
    /// Minimal sized component, used both to see the size a layout assigns and as the target that
    /// ScanFor looks for.
    /// </summary>
    private sealed class Sprite : Component, ISizedSprite
    {
        public Vector2 Size { get; set; }
    }

    private static GameObject WithChildren(int count)
    {
        var parent = new GameObject("parent");
        for (int i = 0; i < count; i++) new GameObject("c" + i).Transform.SetParent(parent.Transform, false);
        return parent;
    }

    private static IEnumerable<(float, float)> Positions(GameObject parent) =>
        parent.Transform.Children.Select(c => (c.LocalPosition.X, c.LocalPosition.Y));

    [Fact]
    public void Grid_with_fewer_lines_than_its_maximum_grows_its_cells()
    {
        // Seven children for two lines of three, so one is left over.
        var parent = WithChildren(7);
        var grid = parent.AddComponent<WorldSpaceGrid>();
        grid.maxLines = 4;
        grid.ArrangeItems(1, 2, 3);

        Assert.Equal(2f, grid.cellSize);
        Assert.Equal(1.8f, grid.scaleRatio, 5);
        // Columns lie 2 apart around x = 0 and rows at y = 1 and -1. The seventh child has no cell
        // and keeps its position at the origin.
        Assert.Equal(new[] { (-2f, 1f), (0f, 1f), (2f, 1f), (-2f, -1f), (0f, -1f), (2f, -1f), (0f, 0f) }, Positions(parent));
        Assert.Equal(1.8f, parent.Transform.GetChild(0).LocalScale.X, 5);

        grid.ArrangeItems(1, 2, 3); // again: the scale is the child's own times the ratio, never compounded
        Assert.Equal(1.8f, parent.Transform.GetChild(0).LocalScale.X, 5);
        grid.ArrangeItems(1, 0, 3); // no lines: nothing moves and nothing turns infinite
        Assert.Equal(2f, grid.cellSize);

        // A ratio unlike the computed 1.8 shows that a full grid leaves it untouched.
        grid.scaleRatio = 1.5f;
        grid.ArrangeItems(1, 4, 1); // as many lines as the maximum: ratio and cell size kept
        Assert.Equal((1f, 1.5f), (grid.cellSize, grid.scaleRatio));
    }

    /// <summary>
    /// Three cells of size 1: a row is centred on 0, while a column starts at 1.5 and steps down by
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(WorldSpaceLayout.Type.Horizontal, new[] { -1f, 0f, 1f }, new[] { 0f, 0f, 0f })]
    [InlineData(WorldSpaceLayout.Type.Vertical, new[] { 0f, 0f, 0f }, new[] { 1.5f, 0.5f, -0.5f })]
    public void Layout_puts_children_in_a_row_or_a_column(WorldSpaceLayout.Type type, float[] xs, float[] ys)
    {
        var parent = WithChildren(3);
        var sprite = parent.Transform.GetChild(1).GameObject.AddComponent<Sprite>();
        var layout = parent.AddComponent<WorldSpaceLayout>();
        layout.layoutType = type;
        layout.cellSize = 1;
        layout.ArrangeItems();

        Assert.Equal(xs.Zip(ys), Positions(parent));
        // The child with a sized sprite is stretched to one cell, here 1 by 1.
        Assert.Equal(Vector2.One, sprite.Size);

        var fresh = WithChildren(1);
        var child = fresh.Transform.GetChild(0);
        child.LocalPosition = child.LocalPosition with { Z = 0.25f };
        var again = fresh.AddComponent<WorldSpaceLayout>();
        again.layoutType = type;
        again.topLeftCorner.Z = 1f;
        for (int i = 0; i < 3; i++) again.ArrangeItems(); // arranging again keeps each child's depth
        // The child's own 0.25 plus the corner's 1 gives 1.25. Adding the corner on each pass
        // would end at 3.25.
        Assert.Equal(1.25f, child.LocalPosition.Z);
    }

    /// <summary>
    /// The interval runs from 1 to 2. An open side excludes its own end point, and 2.5 lies outside
    /// whatever the flags say.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(1, false, false, true)]
    [InlineData(2, false, false, true)]
    [InlineData(2, false, true, false)]
    [InlineData(2.5, false, false, false)]
    public void IsInInterval_honours_open_sides(double value, bool openLeft, bool openRight, bool expected) =>
        Assert.Equal(expected, CoordinateUtils.IsInInterval(value, 1, 2, openLeft, openRight));

    [Fact]
    public void ScanFor_finds_the_component_under_the_point_and_honours_the_mask()
    {
        var camera = new Camera();
        // Layer 8 answers to the mask 1 << 8, so the mask 1 << 9 must miss it.
        var peg = new GameObject("peg") { Layer = 8 };
        peg.AddComponent<CircleCollider2D>();
        var target = peg.AddComponent<Sprite>();
        // Converting from the world origin, where the peg stands, avoids hard-coding a pixel
        // position.
        var screen = camera.WorldToScreen(Vector2.Zero);

        Assert.Same(target, RaycastUtils.ScanFor<Sprite>(screen, camera));
        Assert.Same(target, RaycastUtils.ScanFor<Sprite>(screen, 1 << 8, camera));
        Assert.Null(RaycastUtils.ScanFor<Sprite>(screen, 1 << 9, camera));
        Assert.Null(RaycastUtils.ScanFor<Sprite>(camera.WorldToScreen(new Vector2(3, 3)), camera));
        Assert.False(TouchUtils.IsPointerOverUIObject());
    }

    [Fact]
    public void Rect_helpers_convert_between_window_pixels_and_rect_space()
    {
        UiSystem.Ensure(Host).SetScreenSize(540, 960); // half the reference canvas
        var canvas = Ui.CreateCanvas();
        var rect = Ui.Create(canvas, "box").SetSize(200, 100);
        var other = Ui.Create(canvas, "other");
        other.AnchoredPosition = new Vector2(40, -20);

        var screen = CoordinateUtils.RectTransformToScreenSpace(rect);
        // At half scale the 200 by 100 box covers 100 by 50 pixels. Centred on (270, 480), its
        // corner is at 270 - 50 = 220 and 480 - 25 = 455.
        Assert.Equal((220f, 455f, 100f, 50f), (screen.X, screen.Y, screen.Width, screen.Height));
        var local = CoordinateUtils.SwitchToRectTransform(rect, other);
        // The offset comes back in canvas units; in window pixels it would be 20 and -10.
        Assert.Equal(40f, local.X, 3);
        Assert.Equal(-20f, local.Y, 3);
        // The camera's position falls in the middle of the screen, which is also the centre of the
        // box.
        var centre = CoordinateUtils.WorldTransformToRectTransform(Camera.Main.Position, rect);
        Assert.Equal(0f, centre.X, 3);
        Assert.Equal(0f, centre.Y, 3);
    }

    [Fact]
    public void Pointer_events_on_a_collider_reach_the_state_handlers()
    {
        var input = new ScriptedInput();
        Host.AddSystem(new InputSystem(input));
        UiSystem.Ensure(Host).SetScreenSize(540, 960);
        var knob = new GameObject("knob");
        knob.AddComponent<CircleCollider2D>();
        var machine = knob.AddComponent<Knob>();
        Host.RunFrames(1);
        machine.currentState = KnobState.Idle;

        input.Tap(Camera.Main.WorldToScreen(Vector2.Zero));
        Host.RunFrames(4);
        // Repeats are dropped and first occurrences keep their order. The "over" calls are left
        // out here because their place among the others is not fixed, and are checked separately
        // below.
        Assert.Equal(new[] { "enter", "press", "release" }, machine.Calls.Where(c => c != "over").Distinct());
        Assert.Contains("over", machine.Calls);
    }
}

public enum KnobState { Idle }

/// <summary>
/// The handlers are private and nothing here calls them, so the base class has to find them by
/// name: state, underscore, event. Renaming a handler or the Idle member breaks that link.
/// </summary>
public class Knob : StateMachineBase
{
    public readonly List<string> Calls = new();
    private void Idle_CursorEnter() => Calls.Add("enter");
    private void Idle_CursorPress() => Calls.Add("press");
    private void Idle_CursorRelease() => Calls.Add("release");
    private void Idle_CursorOver() => Calls.Add("over");
}
