using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.UI;

/// <summary>
/// Text in its rect: size in canvas units, nine alignments, word wrapping, rich text tags (see <see cref="RichText"/>).
/// Text is parsed once per change and laid out again only when the text, size or rect changes.
/// Labels are not raycast targets by default, so they never steal taps from what they sit on.
/// </summary>
public sealed partial class Label : Graphic
{
    private readonly List<TextToken> tokens = new();
    private string text = "";
    private float fontSize = 40f;
    private bool bold, wrap = true, richText = true, autoSize;
    private float fontSizeMin = 18f, fontSizeMax = 72f;
    private int version;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text) return;
            text = value;
            Changed(reparse: true);
        }
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get => fontSize; set { if (value != fontSize) { fontSize = value; Changed(); } } }
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get => bold; set { if (value != bold) { bold = value; Changed(); } } }
    /// <summary>Wrap words onto new lines at the rect's width.</summary>
    public bool Wrap { get => wrap; set { if (value != wrap) { wrap = value; Changed(); } } }
    /// <summary>Ellipsis by default: text never silently runs out of its rect.</summary>
    public TextOverflow Overflow { get => overflow; set { if (value != overflow) { overflow = value; Changed(); } } }
    private TextOverflow overflow = TextOverflow.Ellipsis;
    public bool RichTextEnabled { get => richText; set { if (value != richText) { richText = value; Changed(reparse: true); } } }
    /// <summary>Pick the largest size between min and max that fits the rect.</summary>
    public bool AutoSize { get => autoSize; set { if (value != autoSize) { autoSize = value; Changed(); } } }
    public float FontSizeMin { get => fontSizeMin; set { fontSizeMin = value; Changed(); } }
    public float FontSizeMax { get => fontSizeMax; set { fontSizeMax = value; Changed(); } }
    /// <summary>Line height as a factor of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>
    /// Smallest text drawn, in window pixels: on a small window the canvas shrinks, but text below this
    /// size would be unreadable, so it is laid out larger (and wraps or ends in "…" sooner).
    /// </summary>
    public const float MinScreenPixels = 10f;

    /// <summary>The size used by the last layout (differs from FontSize with auto-size).</summary>
    public float ResolvedFontSize { get; private set; }

    /// <summary>The parsed words, for inspection.</summary>
    public IReadOnlyList<TextToken> Tokens => ParsedTokens;

    // Parsed when first read after a change: a label set many times between draws (a clock, a counter on a host
    // that never draws) parses only what is shown.
    private bool tokensStale;

    private List<TextToken> ParsedTokens
    {
        get
        {
            if (tokensStale)
            {
                tokensStale = false;
                RichText.Parse(text, richText, tokens);
            }
            return tokens;
        }
    }

    private void Changed(bool reparse = false)
    {
        if (reparse) tokensStale = true;
        version++;
    }

    protected internal override void Draw(IGraphics g, in UiDrawState s)
    {
        if (ParsedTokens.Count == 0) return;
        var baseColor = EffectiveColor(Color, s);
        if (baseColor.A == 0) return;
        float scale = s.ScaleY;
        EnsureLayout(g, s.Size, scale > 0 ? MinScreenPixels / scale : 0f);
        var rect = s.ScreenRect;
        int a = (int)Alignment;
        float fx = (a % 3) / 2f, fy = (a / 3) / 2f;
        float y = rect.Y + (rect.Height - layoutHeight * scale) * fy;
        bool clip = Overflow == TextOverflow.Truncate;
        if (clip) g.PushClip(rect);
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float lineH = line.Height * scale;
            if (clip && li > 0 && y + lineH > rect.Bottom + 0.5f) break;
            float x = rect.X + (rect.Width - line.Width * scale) * fx;
            for (int p = line.First; p < line.First + line.Count; p++)
            {
                var piece = pieces[p];
                var c = piece.Color is { } tag ? Tinted(tag, baseColor) : baseColor;
                float py = y + lineH - piece.Size * LineSpacing * scale;
                g.DrawText(piece.Text, new Vector2(x + piece.X * scale, py), piece.Size * scale, c, piece.Bold);
            }
            y += lineH;
        }
        if (clip) g.PopClip();
    }

    /// <summary>A tag colour keeps its own alpha and takes the label's fade.</summary>
    private static Color Tinted(Color tag, Color label) => tag with { A = (byte)(tag.A * label.A / 255) };
}
