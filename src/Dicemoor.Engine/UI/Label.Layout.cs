/*
 * Turns parsed tokens into positioned pieces grouped into lines, which drawing then reads.
 * EnsureLayout is the cached entry: it runs Layout once, or repeatedly to search for an automatic
 * size, then Ellipsize to cut what overflows. Layout and Ellipsize rewrite the same piece and line
 * lists and the measured width and height, so only the latest result exists. GetPreferredSize
 * borrows those lists too and must therefore drop the cache.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.UI;

public sealed partial class Label
{
    /// <summary>
    /// X is measured from the start of the line, before alignment.
    /// </summary>
    private readonly record struct Piece(string Text, float X, float Size, Color? Color, bool Bold);
    /// <summary>
    /// First and Count mark the line's run in the pieces list; an empty line has Count 0.
    /// </summary>
    private readonly record struct Line(float Width, float Height, int First, int Count);

    private readonly List<Piece> pieces = new();
    private readonly List<Line> lines = new();
    private int layoutVersion = -1;
    private Vector2 layoutRect;
    private float layoutHeight, layoutWidth, layoutMinSize, minSize;

    /// <summary>Size of the text as last laid out, canvas units.</summary>
    public Vector2 LaidOutSize => new(layoutWidth, layoutHeight);
    /// <summary>Whether the last layout cut the text and ended it in "…".</summary>
    public bool Ellipsized { get; private set; }

    /// <summary>Size the text needs at its font size without wrapping, canvas units (laid out through g).</summary>
    public Vector2 GetPreferredSize(IGraphics g)
    {
        Layout(g, fontSize, float.MaxValue);
        var size = new Vector2(layoutWidth, layoutHeight);
        // The lists now hold an unwrapped layout, so the next EnsureLayout must not take them as
        // current.
        layoutVersion = -1;
        return size;
    }

    /// <summary>Lays the text out for its rect now, as a draw at this many window pixels per canvas unit would.</summary>
    public void LayoutFor(IGraphics g, float pixelsPerUnit) =>
        EnsureLayout(g, RectTransform.Size, pixelsPerUnit > 0 ? MinScreenPixels / pixelsPerUnit : 0f);

    private void EnsureLayout(IGraphics g, Vector2 rect, float smallest)
    {
        if (layoutVersion == version && layoutRect == rect && layoutMinSize == smallest) return;
        layoutVersion = version;
        layoutRect = rect;
        // Layout reads minSize as its floor, so it has to be set before any call below.
        layoutMinSize = minSize = smallest;
        Ellipsized = false;
        float maxWidth = wrap ? rect.X : float.MaxValue;
        if (!autoSize) { Layout(g, fontSize, maxWidth); Ellipsize(g, rect); return; }
        // Largest whole size that fits, by halving the range.
        int lo = (int)MathF.Ceiling(fontSizeMin), hi = (int)MathF.Floor(fontSizeMax), best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            Layout(g, mid, maxWidth);
            if (layoutHeight <= rect.Y + 0.01f && layoutWidth <= rect.X + 0.01f) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        // The last size tried may not be the best one, so the lists are rebuilt for it.
        Layout(g, best, maxWidth);
        Ellipsize(g, rect);
    }

    /// <summary>With <see cref="TextOverflow.Ellipsis"/>: keeps the lines that fit and ends the last kept one in "…".</summary>
    private void Ellipsize(IGraphics g, Vector2 rect)
    {
        const float Slack = 0.5f;
        if (Overflow != TextOverflow.Ellipsis || lines.Count == 0) return;
        if (layoutWidth <= rect.X + Slack && layoutHeight <= rect.Y + Slack) return;
        // Lines that fit in height, up to the first one that is too wide (a word longer than the rect).
        int keep = 1;
        float height = lines[0].Height;
        while (keep < lines.Count && lines[keep - 1].Width <= rect.X + Slack && height + lines[keep].Height <= rect.Y + Slack)
            height += lines[keep++].Height;
        var last = lines[keep - 1];
        // Reached, for example, by a single line that is too tall but not too wide: it stays
        // whole.
        if (keep == lines.Count && last.Width <= rect.X + Slack) return;
        int end = last.First + last.Count;
        float size = last.Count > 0 ? pieces[last.First].Size : Math.Max(fontSize, minSize);
        float dots = g.MeasureText(Dots, size, bold).X;
        float x = 0;
        // Walks back from the line's last piece, trimming characters until the dots fit behind it.
        // A piece trimmed to nothing is dropped and the one before is tried; if none is left, the
        // dots stand alone at x 0.
        while (end > last.First)
        {
            var piece = pieces[end - 1];
            string t = piece.Text;
            while (t.Length > 0 && piece.X + g.MeasureText(t, piece.Size, piece.Bold).X + dots > rect.X) t = t[..^1];
            t = t.TrimEnd();
            if (t.Length > 0)
            {
                pieces[end - 1] = piece with { Text = t };
                x = piece.X + g.MeasureText(t, piece.Size, piece.Bold).X;
                break;
            }
            end--;
        }
        // Pieces are stored in line order, so this drops the rest of the last kept line and all
        // later lines together.
        pieces.RemoveRange(end, pieces.Count - end);
        pieces.Add(new Piece(Dots, x, size, end > last.First ? pieces[end - 1].Color : null, bold));
        // Removes the last kept line as well, since it is added again with its new width and
        // count.
        lines.RemoveRange(keep - 1, lines.Count - keep + 1);
        lines.Add(last with { Width = x + dots, Count = pieces.Count - last.First });
        layoutWidth = 0;
        foreach (var line in lines) layoutWidth = MathF.Max(layoutWidth, line.Width);
        layoutHeight = height;
        Ellipsized = true;
    }

    private const string Dots = "\u2026";

    private void Layout(IGraphics g, float baseSize, float maxWidth)
    {
        ResolvedFontSize = baseSize;
        pieces.Clear();
        lines.Clear();
        float x = 0, lineH = 0;
        int first = 0;
        layoutWidth = layoutHeight = 0;

        void EndLine()
        {
            // A line without pieces has no height of its own, so it takes the base size: 40 at
            // spacing 1.15 gives 46.
            float h = lineH > 0 ? lineH : MathF.Max(baseSize, minSize) * LineSpacing;
            lines.Add(new Line(x, h, first, pieces.Count - first));
            layoutWidth = MathF.Max(layoutWidth, x);
            layoutHeight += h;
            first = pieces.Count;
            x = 0;
            lineH = 0;
        }

        var parsed = ParsedTokens;
        for (int i = 0; i < parsed.Count; i++)
        {
            var t = parsed[i];
            if (t.IsNewline) { EndLine(); continue; }
            // A token's own size wins over its scale, and the floor applies to either: base 40 at
            // scale 0.5 gives 20, raised to 25 if minSize is 25.
            float size = MathF.Max(t.Size > 0 ? t.Size : baseSize * t.SizeScale, minSize);
            bool b = bold || t.Bold;
            float w = g.MeasureText(t.Text, size, b).X;
            float space = t.SpaceBefore && x > 0 ? g.MeasureText(" ", size, b).X : 0;
            // Breaks only where a space precedes the token, so parts of one word stay together and
            // an overlong word runs past the width. At x 300 with space 10, word 100 and limit
            // 400, 410 is too much and the word starts a new line.
            if (x > 0 && t.SpaceBefore && x + space + w > maxWidth)
            {
                EndLine();
                space = 0;
            }
            pieces.Add(new Piece(t.Text, x + space, size, t.Color, b));
            x += space + w;
            lineH = MathF.Max(lineH, size * LineSpacing);
        }
        // Closes the last line, so even empty text yields one line.
        EndLine();
    }
}
