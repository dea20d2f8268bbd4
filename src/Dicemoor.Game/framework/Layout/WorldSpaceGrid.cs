using System.Numerics;
using Dicemoor.Engine;

namespace V.Core;

/// <summary>
/// Lays the children out as a grid of lines and columns centred on this object; fewer lines than
/// <see cref="maxLines"/> make the cells bigger. A child's scale is its own scale (as first arranged) times
/// <see cref="scaleRatio"/>, so arranging again never compounds it.
/// </summary>
public sealed class WorldSpaceGrid : Component
{
    public Vector3 gridPos;
    public int noLines;
    public int noColumns;
    public float cellSize;
    public float spacing;
    public Vector3 topLeftCorner;
    public int maxLines;
    public int maxColumns;
    public float scaleRatio = 1f;

    private readonly Dictionary<Transform, Vector3> ownScales = new();

    public void ArrangeItems(float cellSize, int lines, int columns)
    {
        if (lines < 1 || columns < 1) { Log.Warning($"WorldSpaceGrid needs at least one line and column, not {lines} x {columns}."); return; }
        noLines = lines;
        noColumns = columns;
        this.cellSize = cellSize;
        gridPos = Transform.Position;

        this.cellSize *= (float)maxLines / lines;
        float step = this.cellSize + spacing;
        topLeftCorner.X = gridPos.X - (columns - 1) * 0.5f * step;
        topLeftCorner.Y = gridPos.Y + (lines - 1) * 0.5f * step;
        if (lines < maxLines) scaleRatio = maxLines * 0.9f / lines;

        var children = Transform.Children;
        foreach (var child in children)
        {
            if (!ownScales.TryGetValue(child, out var own)) ownScales[child] = own = child.LocalScale;
            child.LocalScale = own * scaleRatio;
        }

        for (int r = 0; r < noLines; r++)
        {
            for (int c = 0; c < noColumns; c++)
            {
                int index = r * noColumns + c;
                if (index >= children.Count) return;
                children[index].LocalPosition = new Vector3(topLeftCorner.X + c * step, topLeftCorner.Y - r * step, topLeftCorner.Z);
            }
        }
    }
}
