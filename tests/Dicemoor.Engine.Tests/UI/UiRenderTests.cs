/*
 * Pins down what UiRenderer sends to the graphics layer for a given UI tree: order, colour, clip,
 * rectangle and rotation. Each test builds canvases and images on a UiFixture host, draws them
 * into a CaptureGraphics and checks the recorded operations. Expected rectangles are in window
 * pixels with y down, while the UI is laid out in canvas units with y up. Several tests change one
 * image and draw again, so later checks build on the settings made earlier.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

namespace Dicemoor.Engine.Tests.UI;

public class UiRenderTests
{
    /// <summary>
    /// The size given here must match the one the fixture was built with, because layout scaling
    /// comes from the fixture. A new capture per call keeps operations of an earlier draw out of
    /// the result.
    /// </summary>
    private static List<CaptureGraphics.Op> Draw(UiFixture f, int w = 1080, int h = 1920)
    {
        var g = new CaptureGraphics(w, h);
        new UiRenderer().Draw(f.Host, g);
        return g.Ops;
    }

    [Fact]
    public void DrawsCanvasesBySortOrderThenSiblingsDepthFirst()
    {
        using var f = new UiFixture();
        // The canvas that must be drawn last is created first, so creation order alone cannot pass
        // the test.
        var top = Ui.CreateCanvas("Top", 5);
        var bottom = Ui.CreateCanvas("Bottom", 0);
        Ui.Image(top, "T", Color.Red, new Vector2(10, 10));
        var a = Ui.Image(bottom, "A", Color.Green, new Vector2(10, 10));
        Ui.Image(a, "A1", Color.Yellow, new Vector2(10, 10));
        Ui.Image(bottom, "B", Color.Blue, new Vector2(10, 10));
        Assert.Equal(new[] { Color.Green, Color.Yellow, Color.Blue, Color.Red }, Draw(f).Select(o => o.Color));
    }

    [Fact]
    public void CanvasGroupAlphaMultipliesDownAndMaskClipsChildren()
    {
        using var f = new UiFixture();
        var canvas = Ui.CreateCanvas();
        var panel = Ui.Image(canvas, "Panel", Color.White.WithAlpha(0.5f), new Vector2(200, 200));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.GameObject.AddComponent<RectMask>();
        Ui.Label(panel, "Text", "hi", 40);
        var ops = Draw(f);
        // A quarter of 255 rounds to 64. The label below takes the group's half but not the
        // image's own alpha, so it gets 128.
        Assert.Equal(64, ops[0].Color.A);   // 0.5 image alpha x 0.5 group
        Assert.Equal(128, ops[1].Color.A);
        // The mask is the panel's own rectangle, centred: (1080 - 200) / 2 = 440 and (1920 - 200)
        // / 2 = 860. It applies to children only, so the panel itself has no clip.
        Assert.Equal(new RectF(440, 860, 200, 200), ops[1].Clip);
        Assert.Null(ops[0].Clip);
    }

    [Fact]
    public void ScaleAndRotationShapeTheDrawingAroundThePivot()
    {
        using var f = new UiFixture(540, 960);
        var canvas = Ui.CreateCanvas();
        var img = Ui.Image(canvas, "Pop", Color.White, new Vector2(200, 100));
        img.RectTransform.Pivot = new Vector2(0, 0);
        img.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // Pivot at the canvas centre, bottom-left corner: half size grows up and right, at half window scale.
        Assert.Equal(new RectF(270, 480 - 25, 50, 25), Draw(f, 540, 960).Single().Rect);

        img.Transform.LocalScale = Vector3.One;
        img.Transform.LocalRotationZ = 90;
        var rotated = Draw(f, 540, 960).Single();
        Assert.Equal("polygon", rotated.Kind);
        // At full scale the image is 100x50 window pixels. A quarter turn about the bottom-left
        // pivot sends its width up and its height left, giving 50x100 that ends at the centre
        // point.
        Assert.Equal(new RectF(270 - 50, 480 - 100, 50, 100), Round(rotated.Rect));

        img.Texture = new Texture(4, 2);
        var sprite = Draw(f, 540, 960).Single();
        // The angle changes sign because canvas y points up and window y points down.
        Assert.Equal(("texture", -90f), (sprite.Kind, MathF.Round(sprite.Rotation)));
    }

    [Fact]
    public void WideWindowClipsCanvasDrawingToThePortraitColumn()
    {
        // 800x700: scale 700/1920, column 393.75 wide centred, bars left and right.
        using var f = new UiFixture(800, 700);
        var canvas = Ui.CreateCanvas();
        // At this window's scale 1500 units come to about 547 pixels, more than the column's
        // 393.75, so the image reaches into both bars.
        Ui.Image(canvas, "Glow", Color.White, new Vector2(1500, 1500));
        var op = Draw(f, 800, 700).Single();
        float scale = 700f / 1920f, width = 1080f * scale;
        Assert.Equal(Round(new RectF((800 - width) / 2f, 0, width, 700)), Round(op.Clip!.Value));
        Assert.True(op.Rect.Width > width);   // the shape itself is larger; only the clip keeps the bars clean
    }

    /// <summary>
    /// Whole pixels keep small floating-point errors from scaling and rotation out of exact
    /// comparisons.
    /// </summary>
    private static RectF Round(RectF r) => new(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));

    [Fact]
    public void FillAmountCutsShapesAndSprites()
    {
        using var f = new UiFixture();
        var canvas = Ui.CreateCanvas();
        var ring = Ui.Image(canvas, "Timer", Color.White, new Vector2(200, 200));
        ring.Shape = ImageShape.Ring;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.25f;
        // A quarter of 360 degrees is 90, hence the sweep from -90 to 0.
        Assert.Equal("-90:0", Draw(f).Single().Text);

        ring.Shape = ImageShape.Rect;
        ring.FillMethod = FillMethod.Horizontal;
        ring.FillAmount = 0.3f;
        var bar = Draw(f).Single();
        // A shape is cut by its clip: 0.3 of 200 leaves 60 pixels from the left edge.
        Assert.Equal(new RectF(440, 860, 60, 200), Round(bar.Clip!.Value));

        ring.Texture = new Texture(10, 10);
        ring.FillMethod = FillMethod.Vertical;
        ring.FillAmount = 0.5f;
        var sprite = Draw(f).Single();
        // A sprite is cut in source and target alike: 5 of 10 texture rows go to 100 of 200
        // pixels. The top moves from 860 to 960, so the lower half remains.
        Assert.Equal(("10x5", new RectF(440, 960, 200, 100)), (sprite.Text, sprite.Rect));
    }

    [Fact]
    public void GreyDesaturatesAndPreserveAspectFits()
    {
        using var f = new UiFixture();
        var canvas = Ui.CreateCanvas();
        var img = Ui.Image(canvas, "Lock", new Color(200, 0, 0), new Vector2(200, 200));
        img.Grey = true;
        var c = Draw(f).Single().Color;
        Assert.True(c.R == c.G && c.G == c.B);

        var tex = new Texture(4, 2);
        tex.SetPixel(0, 0, Color.Red);
        img.Texture = tex;
        img.PreserveAspect = true;
        var sprite = Draw(f).Single();
        // The 4x2 texture is twice as wide as high, so it fits as 200x100 and is centred in the
        // square: 860 + 50 = 910.
        Assert.Equal(new RectF(440, 910, 200, 100), sprite.Rect);
    }
}
