using System.Numerics;
using Dicemoor.Engine;

namespace V.Core;

/// <summary>
/// Lays the children out in one row or one column around this object's local position. A child keeps its own depth
/// (its local z when first arranged) on top of the corner's, so arranging again never moves it deeper.
/// </summary>
public sealed class WorldSpaceLayout : Component
{
    public enum Type { Vertical = 0, Horizontal = 1 }

    public Vector3 pos;
    public Type layoutType;
    public float cellSize;
    public float spacing;
    public Vector3 topLeftCorner;

    private readonly Dictionary<Transform, float> ownDepths = new();

    public void ArrangeItems()
    {
        var children = Transform.Children;
        int n = children.Count;
        float step = cellSize + spacing;
        pos = Transform.LocalPosition;
        bool horizontal = layoutType == Type.Horizontal;
        if (horizontal)
        {
            topLeftCorner.X = pos.X + (n - 1) * -0.5f * step;
            topLeftCorner.Y = 0;
        }
        else
        {
            topLeftCorner.X = 0;
            topLeftCorner.Y = pos.Y + n * 0.5f * step; // n, not n - 1: a column stands half a step high
        }

        for (int k = 0; k < n; k++)
        {
            var child = children[k];
            if (child.GameObject.GetComponent<ISizedSprite>() is { } sprite) sprite.Size = new Vector2(cellSize, cellSize);
            if (!ownDepths.TryGetValue(child, out float own)) ownDepths[child] = own = child.LocalPosition.Z;
            float z = topLeftCorner.Z + own;
            child.LocalPosition = horizontal
                ? new Vector3(topLeftCorner.X + k * step, topLeftCorner.Y, z)
                : new Vector3(topLeftCorner.X, topLeftCorner.Y - k * step, z);
        }
    }
}
