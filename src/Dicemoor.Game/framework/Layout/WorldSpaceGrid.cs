using System.Numerics;
using Dicemoor.Engine;

namespace V.Core;

/// <summary>
/// Lays the children out as a grid of lines and columns centred on this object; fewer lines than
/// <see cref="maxLines"/> make the cells bigger. Each arrangement rescales the stored values again.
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

    public void ArrangeItems(float cellSize, int lines, int columns)
    {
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
        foreach (var child in children) child.LocalScale *= scaleRatio;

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
