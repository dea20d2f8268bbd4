/*
 * Builds matrices that place a rect in its parent space, and tests a point by mapping it back into
 * the rect's own space.
 */
using System.Numerics;

namespace Dicemoor.Engine.UI;

internal static class UiGeometry
{
    public static Matrix3x2 Trs(Vector2 position, float rotationDegrees, Vector3 scale, float extraScale)
    {
        var m = Matrix3x2.CreateScale(scale.X * extraScale, scale.Y * extraScale);
        if (rotationDegrees != 0) m *= Matrix3x2.CreateRotation(rotationDegrees * MathF.PI / 180f);
        m.M31 += position.X;
        m.M32 += position.Y;
        return m;
    }

    /// <summary>Whether a point (in the space the matrix maps to) lies in the rect of size/pivot.</summary>
    public static bool Contains(Matrix3x2 localToSpace, Vector2 size, Vector2 pivot, Vector2 point)
    {
        // A zero scale leaves no inverse, so such a rect contains nothing.
        if (!Matrix3x2.Invert(localToSpace, out var inv)) return false;
        var p = Vector2.Transform(point, inv);
        // Pivot (0.5, 0.5) and size (100, 40) give min (-50, -20).
        var min = -pivot * size;
        return p.X >= min.X && p.X <= min.X + size.X && p.Y >= min.Y && p.Y <= min.Y + size.Y;
    }
}
