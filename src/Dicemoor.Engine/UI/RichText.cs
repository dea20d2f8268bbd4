/*
 * Turns a string with inline style tags into a flat list of words, each with its resolved style,
 * so a reader of the list needs no tag state. One left-to-right pass gathers characters into a
 * word, which blanks, newlines, accepted tags and the end of the text close through Flush. TryTag
 * updates the bold and italic depths and the colour and size stacks, which last for one call.
 */
using System.Globalization;
using System.Text;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.UI;

/// <summary>
/// Splits text into styled words. Tags: &lt;color=#rrggbb[aa]&gt; or &lt;color=name&gt; (the usual
/// rich-text colour names, any case), &lt;b&gt;, &lt;i&gt;, &lt;size=n&gt; or
/// &lt;size=n%&gt;, each closed by its &lt;/tag&gt;; tags nest. Unknown or broken tags stay as plain text.
/// </summary>
public static class RichText
{
    public static List<TextToken> Parse(string text, bool richText = true)
    {
        var tokens = new List<TextToken>();
        Parse(text, richText, tokens);
        return tokens;
    }

    public static void Parse(string text, bool richText, List<TextToken> into)
    {
        into.Clear();
        var word = new StringBuilder();
        var colors = new Stack<Color>();
        var sizes = new Stack<(float abs, float scale)>();
        int bold = 0, italic = 0;
        bool space = false;

        // An empty word returns early and leaves the space flag set, so in "a <b>b</b>" the gap
        // before the tag still reaches "b". In "a<b>b</b>" the second token has SpaceBefore false,
        // which marks it as joined to the first.
        void Flush()
        {
            if (word.Length == 0) return;
            var (abs, scale) = sizes.Count > 0 ? sizes.Peek() : (0f, 1f);
            into.Add(new TextToken(word.ToString(), colors.Count > 0 ? colors.Peek() : null, bold > 0, italic > 0, abs, scale, space, false));
            word.Clear();
            space = false;
        }

        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == '<' && richText)
            {
                // A rejected tag costs only its '<', which becomes text, and scanning resumes at
                // the next character. In "1 < 2 <b>x</b>" the first '<' pairs with the '>' of the
                // b tag and fails, yet that tag is still read in its turn.
                int end = text.IndexOf('>', i + 1);
                if (end > i && TryTag(text.AsSpan(i + 1, end - i - 1), colors, sizes, ref bold, ref italic, Flush))
                {
                    i = end;
                    continue;
                }
            }
            // A run of blanks collapses into one flag carried by the next word, so blanks before a
            // newline or at the end vanish.
            if (ch == ' ' || ch == '\t') { Flush(); space = true; }
            else if (ch == '\n')
            {
                Flush();
                into.Add(new TextToken("", null, false, false, 0, 1, false, true));
                space = false;
            }
            else if (ch != '\r') word.Append(ch);
        }
        Flush();
    }

    /// <summary>
    /// Returns false before touching any state. An accepted tag flushes first, so the word gathered
    /// so far keeps the old style.
    /// </summary>
    private static bool TryTag(ReadOnlySpan<char> tag, Stack<Color> colors, Stack<(float, float)> sizes,
        ref int bold, ref int italic, Action flush)
    {
        switch (tag)
        {
            case "b": flush(); bold++; return true;
            // Depths are counted, so an inner close leaves the outer bold on; a stray close is
            // swallowed without effect.
            case "/b": flush(); bold = Math.Max(0, bold - 1); return true;
            case "i": flush(); italic++; return true;
            case "/i": flush(); italic = Math.Max(0, italic - 1); return true;
            case "/color": flush(); if (colors.Count > 0) colors.Pop(); return true;
            case "/size": flush(); if (sizes.Count > 0) sizes.Pop(); return true;
        }
        if (tag.StartsWith("color="))
        {
            var value = tag[6..].Trim('"');
            if (!Color.TryParseHex(value.ToString(), out var c) && !TryNamedColor(value, out c)) return false;
            flush();
            colors.Push(c);
            return true;
        }
        if (tag.StartsWith("size="))
        {
            var value = tag[5..].Trim('"');
            bool percent = value.EndsWith("%");
            if (percent) value = value[..^1];
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || n <= 0) return false;
            flush();
            // A percentage is of the enclosing size.
            var (abs, scale) = sizes.Count > 0 ? sizes.Peek() : (0f, 1f);
            // An absolute size resets the scale to 1. 50% inside size 40 gives 20 absolute; 50%
            // inside 50% gives a scale of 0.25, left for the label's size to resolve.
            sizes.Push(!percent ? (n, 1f) : abs > 0 ? (abs * n / 100f, 1f) : (0f, scale * n / 100f));
            return true;
        }
        return false;
    }

    // The names the game's texts use, with the values rich-text authors expect.
    private static readonly (string Name, string Hex)[] namedColors =
    {
        ("aqua", "#00ffff"), ("black", "#000000"), ("blue", "#0000ff"), ("brown", "#a52a2a"), ("cyan", "#00ffff"),
        ("darkblue", "#0000a0"), ("fuchsia", "#ff00ff"), ("green", "#008000"), ("grey", "#808080"), ("gray", "#808080"),
        ("lightblue", "#add8e6"), ("lime", "#00ff00"), ("magenta", "#ff00ff"), ("maroon", "#800000"), ("navy", "#000080"),
        ("olive", "#808000"), ("orange", "#ffa500"), ("purple", "#800080"), ("red", "#ff0000"), ("silver", "#c0c0c0"),
        ("teal", "#008080"), ("white", "#ffffff"), ("yellow", "#ffff00"),
    };

    private static bool TryNamedColor(ReadOnlySpan<char> name, out Color color)
    {
        foreach (var (n, hex) in namedColors)
            if (name.Equals(n, StringComparison.OrdinalIgnoreCase)) return Color.TryParseHex(hex, out color);
        color = default;
        return false;
    }
}
