using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.UI;

public sealed partial class Label
{
    private readonly record struct Piece(string Text, float X, float Size, Color? Color, bool Bold);
    private readonly record struct Line(float Width, float Height, int First, int Count);

    private readonly List<Piece> pieces = new();
    private readonly List<Line> lines = new();
    private int layoutVersion = -1;
    private Vector2 layoutRect;
    private float layoutHeight, layoutWidth;

    /// <summary>Size the text needs at its font size without wrapping, canvas units (laid out through g).</summary>
    public Vector2 GetPreferredSize(IGraphics g)
    {
        Layout(g, fontSize, float.MaxValue);
        var size = new Vector2(layoutWidth, layoutHeight);
        layoutVersion = -1;
        return size;
    }

    private void EnsureLayout(IGraphics g, Vector2 rect)
    {
        if (layoutVersion == version && layoutRect == rect) return;
        layoutVersion = version;
        layoutRect = rect;
        float maxWidth = wrap ? rect.X : float.MaxValue;
        if (!autoSize) { Layout(g, fontSize, maxWidth); return; }
        // Largest whole size that fits, by halving the range.
        int lo = (int)MathF.Ceiling(fontSizeMin), hi = (int)MathF.Floor(fontSizeMax), best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            Layout(g, mid, maxWidth);
            if (layoutHeight <= rect.Y + 0.01f && layoutWidth <= rect.X + 0.01f) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        Layout(g, best, maxWidth);
    }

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
            float h = lineH > 0 ? lineH : baseSize * LineSpacing;
            lines.Add(new Line(x, h, first, pieces.Count - first));
            layoutWidth = MathF.Max(layoutWidth, x);
            layoutHeight += h;
            first = pieces.Count;
            x = 0;
            lineH = 0;
        }

        for (int i = 0; i < tokens.Count; i++)
        {
            var t = tokens[i];
            if (t.IsNewline) { EndLine(); continue; }
            float size = t.Size > 0 ? t.Size : baseSize * t.SizeScale;
            bool b = bold || t.Bold;
            float w = g.MeasureText(t.Text, size, b).X;
            float space = t.SpaceBefore && x > 0 ? g.MeasureText(" ", size, b).X : 0;
            if (x > 0 && t.SpaceBefore && x + space + w > maxWidth)
            {
                EndLine();
                space = 0;
            }
            pieces.Add(new Piece(t.Text, x + space, size, t.Color, b));
            x += space + w;
            lineH = MathF.Max(lineH, size * LineSpacing);
        }
        EndLine();
    }
}
