using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

namespace Dicemoor.Engine.Tests.UI;

/// <summary>Text that does not fit its rect ends in "…" inside it; tiny windows lay text out at a readable minimum.</summary>
public class LabelFitTests
{
    // RecordingGraphics measures 0.55 of the size per character.
    private static Label Make(string text, Vector2 rect, float size = 40f, bool wrap = false)
    {
        var label = Ui.Label(Ui.CreateCanvas(), "L", text, size);
        label.Wrap = wrap;
        label.RectTransform.SetSize(rect.X, rect.Y);
        return label;
    }

    [Theory]
    [InlineData("Maya Stone", 400f, false)]        // fits: untouched
    [InlineData("Maya Stonebridge-Lee", 300f, true)] // one line too wide: cut, with the dots
    [InlineData("Alexandria", 150f, true)]          // a single word wider than the rect
    public void A_line_fits_or_ends_in_an_ellipsis_inside_the_rect(string text, float width, bool cut)
    {
        using var f = new UiFixture();
        var label = Make(text, new Vector2(width, 60));
        label.LayoutFor(new RecordingGraphics(), 0.5f);
        Assert.Equal(cut, label.Ellipsized);
        Assert.True(label.LaidOutSize.X <= width + 0.5f, $"{label.LaidOutSize.X} > {width}");
    }

    [Fact]
    public void Wrapped_text_keeps_the_lines_that_fit_and_ends_the_last_in_an_ellipsis()
    {
        using var f = new UiFixture();
        var label = Make("one two three four five six seven eight", new Vector2(200, 100), wrap: true);
        label.LayoutFor(new RecordingGraphics(), 0.5f);
        Assert.True(label.Ellipsized);
        Assert.True(label.LaidOutSize.Y <= 100.5f);
    }

    [Fact]
    public void On_a_tiny_window_small_text_is_laid_out_at_the_readable_minimum()
    {
        using var f = new UiFixture();
        var label = Make("Hi", new Vector2(300, 200), size: 20f);
        label.LayoutFor(new RecordingGraphics(), 0.25f); // 20 units would be 5 px
        Assert.Equal(Label.MinScreenPixels / 0.25f * label.LineSpacing, label.LaidOutSize.Y, 1);
        label.LayoutFor(new RecordingGraphics(), 1f); // 20 px: as set
        Assert.Equal(20f * label.LineSpacing, label.LaidOutSize.Y, 1);
    }
}
