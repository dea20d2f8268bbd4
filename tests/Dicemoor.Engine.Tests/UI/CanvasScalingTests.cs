using System.Numerics;
using Dicemoor.Engine.UI;

namespace Dicemoor.Engine.Tests.UI;

public class CanvasScalingTests
{
    [Theory]
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0f)]   // landscape: bars left and right
    [InlineData(1080, 2400, 1f, 0f, 240f)]           // tall phone: bars top and bottom
    public void LetterboxKeepsOneScaleAndCentres(int w, int h, float scale, float offX, float offY)
    {
        var s = new CanvasScaling(w, h);
        Assert.Equal(scale, s.Scale, 4);
        Assert.Equal(new Vector2(offX, offY), s.Offset);
        var centre = s.ScreenToCanvas(new Vector2(w / 2f, h / 2f));
        Assert.Equal(540f, centre.X, 2);
        Assert.Equal(960f, centre.Y, 2);
        // The canvas top-left is at the offset; y points up in canvas units.
        Assert.Equal(new Vector2(0, 1920), s.ScreenToCanvas(s.Offset));
    }

    [Fact]
    public void LandscapeWindowTapsLandOnTheScaledButton()
    {
        using var f = new UiFixture(1920, 1080);
        var canvas = Ui.CreateCanvas();
        int clicks = 0;
        var button = Ui.Button(canvas, "B", "", new Vector2(200, 100), () => clicks++);
        button.GetComponent<RectTransform>()!.Anchor(new Vector2(0, 1), new Vector2(0, 0), new Vector2(200, 100));

        Span<Vector2> corners = stackalloc Vector2[4];
        button.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        Assert.Equal(new Vector2(656.25f, 100 * 0.5625f), corners[0]);   // bottom-left in window pixels
        Assert.Equal(new Vector2(656.25f + 200 * 0.5625f, 0), corners[2]);

        f.Pointer.Tap(new Vector2(640, 20));   // in the bar left of the canvas
        f.Pointer.Tap(new Vector2(700, 20));
        f.Flush();
        Assert.Equal(1, clicks);
    }
}
