/*
 * Checks where row, column and grid groups put their children and what sizes result. Panel builds
 * a 500 by 300 panel with equal children, a test adds a group and calls f.Ui.RunLayout, and
 * TopLefts reads the positions back. Each change of a setting is followed by another RunLayout
 * before the next assert, since the positions are the work of that pass.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

namespace Dicemoor.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>Canvas-space min corner (x, top y measured down from the panel's top-left) of each child.</summary>
    private static List<Vector2> TopLefts(RectTransform panel)
    {
        // Corner 1 is the top left. Canvas y runs upwards, so the child's y is taken from the
        // panel's to give a distance downwards.
        Span<Vector2> pc = stackalloc Vector2[4];
        panel.GetCanvasCorners(pc);
        var result = new List<Vector2>();
        Span<Vector2> c = stackalloc Vector2[4];
        foreach (var child in panel.Transform.Children)
        {
            // Hidden children get no entry, so an index into the result can differ from the one
            // GetChild takes.
            if (!child.GameObject.ActiveSelf) continue;
            child.GameObject.GetComponent<RectTransform>()!.GetCanvasCorners(c);
            result.Add(new Vector2(c[1].X - pc[1].X, pc[1].Y - c[1].Y));
        }
        return result;
    }

    private static RectTransform Panel(int children, Vector2 childSize)
    {
        var canvas = Ui.CreateCanvas();
        var panel = Ui.Create(canvas, "Panel").SetSize(500, 300);
        for (int i = 0; i < children; i++) Ui.Image(panel, "C" + i, Color.White, childSize);
        return panel;
    }

    [Fact]
    public void HorizontalGroupPlacesWithPaddingSpacingAndAlignment()
    {
        using var f = new UiFixture();
        var panel = Panel(3, new Vector2(100, 50));
        panel.Transform.GetChild(1).GameObject.SetActive(false);
        var row = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(10, 0, 20, 0);
        row.Spacing = 5;
        f.Ui.RunLayout();
        // Padding gives left 10 and top 20, and the next child starts at 10 + 100 + 5 = 115. The
        // hidden one takes neither width nor a gap.
        Assert.Equal(new[] { new Vector2(10, 20), new Vector2(115, 20) }, TopLefts(panel));

        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.Padding = new RectOffset();
        f.Ui.RunLayout();
        // Two children and a gap need 205, so the row starts at (500 - 205) / 2 = 147.5.
        // Vertically it is (300 - 50) / 2 = 125.
        Assert.Equal(new[] { new Vector2(147.5f, 125), new Vector2(252.5f, 125) }, TopLefts(panel));

        row.ControlChildWidth = true;
        f.Ui.RunLayout();
        // The visible children share what the gap leaves: (500 - 5) / 2.
        Assert.Equal(247.5f, panel.Transform.GetChild(2).GameObject.GetComponent<RectTransform>()!.Size.X, 3);
    }

    [Fact]
    public void VerticalGroupWithFitterGrowsTheContent()
    {
        using var f = new UiFixture();
        var panel = Panel(3, new Vector2(100, 40));
        var column = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        column.Padding = new RectOffset(0, 0, 5, 5);
        panel.GameObject.AddComponent<ContentSizeFitter>();
        f.Ui.RunLayout();
        Assert.Equal(new[] { new Vector2(0, 5), new Vector2(0, 55), new Vector2(0, 105) }, TopLefts(panel));
        // 5 + 3 * 40 + 2 * 10 + 5 = 150 replaces the panel's own 300.
        Assert.Equal(150f, panel.Size.Y);
    }

    [Fact]
    public void GridFillsRowsByColumnCountOrWidth()
    {
        using var f = new UiFixture();
        var panel = Panel(5, new Vector2(10, 10));
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(150, 100);
        grid.Spacing = new Vector2(10, 10);
        f.Ui.RunLayout();
        // 500 wide fits three 150 cells with 10 spacing.
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(160, 0), new Vector2(320, 0), new Vector2(0, 110), new Vector2(160, 110) }, TopLefts(panel));
        Assert.Equal(new Vector2(150, 100), panel.Transform.GetChild(4).GameObject.GetComponent<RectTransform>()!.Size);

        grid.ColumnCount = 2;
        f.Ui.RunLayout();
        // With two columns the fifth child opens the third row, at 2 * (100 + 10) = 220.
        Assert.Equal(new Vector2(0, 220), TopLefts(panel)[4]);
    }
}
