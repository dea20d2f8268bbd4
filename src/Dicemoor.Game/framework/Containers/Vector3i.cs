/*
 * Provides value-type arithmetic, comparison and neighbour steps for cells of a 3D integer grid.
 * The Go methods add or subtract the shared unit vectors and return a new cell, leaving the one
 * they are called on unchanged. Equality, operators and hash all rest on the same three fields.
 */
using System.Globalization;
using System.Numerics;

namespace V.Core;

/// <summary>Integer 3D vector with grid steps; y is up, z is north (forward).</summary>
public struct Vector3i : IEquatable<Vector3i>
{
    public int x;
    public int y;
    public int z;

    public static readonly Vector3i zero = new(0, 0, 0);
    public static readonly Vector3i one = new(1, 1, 1);
    public static readonly Vector3i forward = new(0, 0, 1);
    public static readonly Vector3i up = new(0, 1, 0);
    public static readonly Vector3i right = new(1, 0, 0);
    /// <summary>
    /// Must stay below the unit vectors, since static fields initialize in textual order and would
    /// still be all zero here otherwise. Opposites sit side by side, so index i ^ 1 is the reverse
    /// of index i. Readonly guards the reference only; writing to an element changes it for all
    /// users.
    /// </summary>
    public static readonly Vector3i[] directions = { forward, -forward, up, -up, right, -right };

    public Vector3i(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    /// <summary>Rounds each component to the nearest integer, halves to the even neighbour.</summary>
    public Vector3i(Vector3 v)
        : this((int)Math.Round(v.X, MidpointRounding.ToEven), (int)Math.Round(v.Y, MidpointRounding.ToEven), (int)Math.Round(v.Z, MidpointRounding.ToEven))
    {
    }

    public readonly Vector3i GoUp() => this + up;
    public readonly Vector3i GoDown() => this - up;
    public readonly Vector3i GoEast() => this + right;
    public readonly Vector3i GoWest() => this - right;
    public readonly Vector3i GoNorth() => this + forward;
    public readonly Vector3i GoSouth() => this - forward;

    /// <summary>
    /// Overflow wraps even in a checked build: int.MaxValue + 1 becomes int.MinValue.
    /// </summary>
    public static Vector3i operator +(Vector3i a, Vector3i b) => new(unchecked(a.x + b.x), unchecked(a.y + b.y), unchecked(a.z + b.z));
    public static Vector3i operator -(Vector3i a, Vector3i b) => new(unchecked(a.x - b.x), unchecked(a.y - b.y), unchecked(a.z - b.z));
    public static Vector3i operator *(Vector3i a, int k) => new(unchecked(a.x * k), unchecked(a.y * k), unchecked(a.z * k));
    public static Vector3i operator -(Vector3i a) => new(unchecked(-a.x), unchecked(-a.y), unchecked(-a.z));
    public static bool operator ==(Vector3i a, Vector3i b) => a.Equals(b);
    public static bool operator !=(Vector3i a, Vector3i b) => !a.Equals(b);
    /// <summary>
    /// A float holds whole numbers exactly only up to 16777216, so 16777217 turns into 16777216.
    /// </summary>
    public static implicit operator Vector3(Vector3i v) => new(v.x, v.y, v.z);

    public static Vector3i Min(Vector3i a, Vector3i b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Min(a.z, b.z));
    public static Vector3i Max(Vector3i a, Vector3i b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y), Math.Max(a.z, b.z));

    public static Vector3i Clamp(Vector3i v, Vector3i a, Vector3i b) =>
        new(ClampOne(v.x, a.x, b.x), ClampOne(v.y, a.y, b.y), ClampOne(v.z, a.z, b.z));

    /// <summary>
    /// Low is tested first and crossed bounds don't throw, unlike Math.Clamp: with low 8 and high
    /// 3, 5 gives 8 and 9 gives 3.
    /// </summary>
    private static int ClampOne(int v, int low, int high) => v < low ? low : v > high ? high : v;

    /// <summary>Grid steps between two cells: the sum of absolute componentwise differences.</summary>
    public static int Distance(Vector3i a, Vector3i b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y) + Math.Abs(a.z - b.z);

    public readonly bool Equals(Vector3i other) => x == other.x && y == other.y && z == other.z;
    public override readonly bool Equals(object? obj) => obj is Vector3i v && Equals(v);

    public override readonly int GetHashCode()
    {
        unchecked
        {
            // The multiplications are meant to overflow, hence unchecked. Multiplying between the
            // components makes their order count, so (1, 2, 0) and (2, 1, 0) hash differently.
            int t = (84696351 ^ x) * 16777619;
            t = (t ^ y) * 16777619;
            return t ^ z;
        }
    }

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x} {y} {z})");
}
