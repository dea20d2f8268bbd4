/*
 * Paints the scenery behind the match with a negative sorting order. Draw runs in two stages:
 * first two full-width bands for the customer rows, then a frame fitted round the screen bounds of
 * the live grid cells. The frame is measured again on each draw, so it follows the grid and the
 * camera, and is left out when no cell is usable.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace V.Tessarin;

/// <summary>The kitchen behind the match: the two dining rows and a wooden frame around the ingredient grid.</summary>
public sealed class KitchenBackdrop : Renderer
{
    public GameplayGrid? grid;
    /// <summary>World y of the two customer rows (side 0 below, side 1 above).</summary>
    public float diningRow = 5.6f;
    private static readonly Color Dining = Color.Hex("#3a2740"), DiningEdge = Color.Hex("#5a3f63");
    private static readonly Color Frame = Color.Hex("#6b4429"), FrameEdge = Color.Hex("#4a2d1a"), Felt = Color.Hex("#3b2d33");

    public KitchenBackdrop() => SortingOrder = -10;

    public override void Draw(IGraphics g, Camera camera)
    {
        float ppu = camera.PixelsPerUnit;
        foreach (float y in stackalloc float[] { -diningRow, diningRow })
        {
            var mid = camera.WorldToScreen(new Vector2(0, y));
            // Starts left of the screen and runs far past it, so no viewport width is needed; 2.3
            // world units high, centred on the row.
            var band = new RectF(-10, mid.Y - 1.15f * ppu, 20000, 2.3f * ppu);
            g.FillRect(band, Dining);
            // Screen y grows downward, so the strips land on the sides of the bands that face the
            // grid.
            g.FillRect(new RectF(band.X, y < 0 ? band.Y : band.Bottom - 3, band.Width, 3), DiningEdge);
        }
        var cells = grid?.Cells.ToArray();
        if (cells == null || cells.Length == 0) return;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        float cell = 0;
        foreach (var c in cells)
        {
            if (c == null || c.IsDestroyed) continue;
            var p = camera.WorldToScreen(new Vector2(c.Transform.Position.X, c.Transform.Position.Y));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
            if (c.background != null) cell = MathF.Max(cell, c.background.Width * ppu);
        }
        // Still true when each cell was skipped, as min and max keep their starting extremes.
        if (min.X > max.X) return;
        // Positions are cell centres, so half a cell reaches the outer edge: with 120-pixel cells
        // at 100 pixels per unit, 60 + 22 = 82.
        float pad = cell * 0.5f + 0.22f * ppu;
        var frame = new RectF(min.X - pad, min.Y - pad, max.X - min.X + 2 * pad, max.Y - min.Y + 2 * pad);
        g.FillRoundedRect(new RectF(frame.X + 4, frame.Y + 8, frame.Width, frame.Height), 0.3f * ppu, new Color(0, 0, 0, 90));
        g.FillRoundedRect(frame, 0.3f * ppu, Frame);
        g.StrokeRoundedRect(frame, 0.3f * ppu, MathF.Max(2f, 0.05f * ppu), FrameEdge);
        float inset = 0.12f * ppu;
        g.FillRoundedRect(new RectF(frame.X + inset, frame.Y + inset, frame.Width - 2 * inset, frame.Height - 2 * inset), 0.2f * ppu, Felt);
    }
}
