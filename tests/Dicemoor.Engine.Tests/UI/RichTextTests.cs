/*
 * Checks how RichText.Parse splits tagged text into styled words, and how a label places those
 * words when the renderer draws it. The parsing cases flatten tokens to short strings with
 * Describe; the label case draws through a UiFixture host and reads the captured text operations.
 */
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

namespace Dicemoor.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// Only what differs from the defaults is written, so a plain word is its bare text and an
    /// unexpected style breaks the comparison.
    /// </summary>
    private static string Describe(TextToken t) =>
        t.IsNewline ? "\\n" :
        $"{(t.SpaceBefore ? "_" : "")}{t.Text}" +
        (t.Color is { } c ? c.ToHex() : "") + (t.Bold ? "+b" : "") + (t.Italic ? "+i" : "") +
        (t.Size > 0 ? $"@{t.Size}" : "") + (t.SizeScale != 1 ? $"x{t.SizeScale}" : "");

    [Theory]
    [InlineData("Win <color=#ff0000>big <b>now</b></color>!", "Win|_big#ff0000ff|_now#ff0000ff+b|!")]
    [InlineData("<size=60><i>x<size=50%>y</size></i></size>z", "x+i@60|y+i@30|z")]
    [InlineData("<color=#00ff0080>a</color>\nb", "a#00ff0080|\\n|b")]
    [InlineData("a <bogus>b</b> 3<5", "a|_<bogus>b|_3<5")]
    [InlineData("<color=red>x</color>", "x#ff0000ff")]
    [InlineData("You <color=Yellow>won</color> <color=\"blue\">now</color>", "You|_won#ffff00ff|_now#0000ffff")]
    [InlineData("<color=reddish>x</color>", "<color=reddish>x")]
    [InlineData("<size=150%>big</size>", "bigx1.5")]
    public void ParsesNestedTagsIntoStyledWords(string text, string expected)
    {
        var tokens = RichText.Parse(text);
        Assert.Equal(expected, string.Join("|", tokens.Select(Describe)));
    }

    [Fact]
    public void PlainModeKeepsTagsAsText()
    {
        Assert.Equal("<b>hi</b>", RichText.Parse("<b>hi</b>", richText: false).Single().Text);
    }

    [Fact]
    public void LabelWrapsAlignsAndAutoSizes()
    {
        using var f = new UiFixture();
        var canvas = Ui.CreateCanvas();
        var label = Ui.Label(canvas, "L", "aaaa bbbb cccc", 20f);
        label.RectTransform.SetSize(120, 200);   // 20pt words measure 44 wide: two per line
        var g = new CaptureGraphics(1080, 1920);
        new UiRenderer().Draw(f.Host, g);
        var texts = g.Ops.Where(o => o.Kind == "text").ToList();
        Assert.Equal(new[] { "aaaa", "bbbb", "cccc" }, texts.Select(t => t.Text));
        Assert.Equal(texts[0].Rect.Y, texts[1].Rect.Y);
        Assert.True(texts[2].Rect.Y > texts[0].Rect.Y);

        label.AutoSize = true;
        label.Wrap = false;
        label.FontSizeMin = 10;
        label.FontSizeMax = 80;
        // The size is read after a fresh draw with the new settings: at 15 the line is 14 x 0.55 x
        // 15 = 115.5 wide, at 16 it would be 123.2.
        new UiRenderer().Draw(f.Host, new CaptureGraphics(1080, 1920));
        // 14 characters at 0.55 per point must fit 120 wide.
        Assert.Equal(15f, label.ResolvedFontSize);
    }
}
