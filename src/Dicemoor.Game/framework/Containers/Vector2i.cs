/*
 * Compares cells by value: the operators go through the typed Equals, and the hash uses the same
 * two fields, so equal cells match as dictionary keys.
 */
namespace V.Core;

/// <summary>Integer 2D vector, used to address grid cells (x row, y column).</summary>
public struct Vector2i : IEquatable<Vector2i>
{
    public int x;
    public int y;

    public Vector2i(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public readonly bool Equals(Vector2i other) => x == other.x && y == other.y;
    public override readonly bool Equals(object? obj) => obj is Vector2i v && Equals(v);
    /// <summary>
    /// HashCode.Combine is seeded per process, so don't save the result.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public static bool operator ==(Vector2i a, Vector2i b) => a.Equals(b);
    public static bool operator !=(Vector2i a, Vector2i b) => !a.Equals(b);
    public override readonly string ToString() => $"({x}, {y})";
}
