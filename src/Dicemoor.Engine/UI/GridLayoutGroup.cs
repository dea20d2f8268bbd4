/*
 * Lays children out in a grid of equal cells, whatever size each child has of its own. The base
 * class collects the children, then calls Measure for the preferred size or Place to position
 * them. Both go through Columns and GridSize, so measured and placed grids follow the same rules.
 */
using System.Numerics;

namespace Dicemoor.Engine.UI;

/// <summary>Fills rows left to right, top to bottom, with fixed-size cells.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100f, 100f), spacing;
    private int columnCount;

    public Vector2 CellSize { get => cellSize; set => Set(ref cellSize, value); }
    public Vector2 Spacing { get => spacing; set => Set(ref spacing, value); }
    /// <summary>Columns per row; 0 fits as many as the width allows.</summary>
    public int ColumnCount { get => columnCount; set => Set(ref columnCount, value); }

    private int Columns(float innerWidth)
    {
        if (ColumnCount > 0) return ColumnCount;
        // A row of n cells has n - 1 gaps, so one gap is added before dividing: width 320, cells
        // 100, spacing 10 gives 330 / 110 = 3.
        return Math.Max(1, (int)MathF.Floor((innerWidth + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
    }

    private Vector2 GridSize(int cols)
    {
        int n = Items.Count;
        cols = Math.Min(cols, Math.Max(1, n));
        // Rounds up: 7 items in 3 columns give 9 / 3 = 3 rows.
        int rows = (n + cols - 1) / cols;
        return new Vector2(cols * CellSize.X + (cols - 1) * Spacing.X, rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
    }

    protected override Vector2 Measure()
    {
        var rt = GetComponent<RectTransform>();
        float width = rt != null ? rt.Size.X - Padding.Horizontal : CellSize.X;
        var g = GridSize(Columns(width));
        return new Vector2(g.X + Padding.Horizontal, g.Y + Padding.Vertical);
    }

    protected override void Place(Vector2 size)
    {
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        int cols = Columns(inner.X);
        var grid = GridSize(cols);
        var f = AlignmentFactors();
        float ox = Padding.Left + (inner.X - grid.X) * f.X;
        float oy = Padding.Top + (inner.Y - grid.Y) * f.Y;
        for (int i = 0; i < Items.Count; i++)
        {
            int c = i % cols, r = i / cols;
            SetChild(Items[i], ox + c * (CellSize.X + Spacing.X), oy + r * (CellSize.Y + Spacing.Y), CellSize, size);
        }
    }
}
