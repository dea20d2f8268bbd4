namespace V.Core;

/// <summary>Square grid over a flat array, row after row; cell (r, c) is array[r * size + c].</summary>
public class Matrix<T>
{
    private readonly T[] array;
    private readonly int size;

    public Matrix(int size)
    {
        this.size = size;
        array = new T[size * size];
    }

    /// <summary>Uses the given array as the storage itself; its length must be a square, whose root is the side length.</summary>
    public Matrix(T[] aArray)
    {
        array = aArray ?? throw new ArgumentNullException(nameof(aArray));
        size = (int)Math.Round(Math.Sqrt(aArray.Length));
        if (size * size != aArray.Length)
            throw new ArgumentException($"A square matrix needs a square number of cells, not {aArray.Length}.", nameof(aArray));
    }

    public int Size => size;
    public int Count => size * size;

    public T this[int row, int column]
    {
        get => array[row * size + column];
        set => array[row * size + column] = value;
    }

    public T this[int[] pos]
    {
        get => this[pos[0], pos[1]];
        set => this[pos[0], pos[1]] = value;
    }

    public T this[Vector2i v]
    {
        get => this[v.x, v.y];
        set => this[v.x, v.y] = value;
    }

    public T this[int aIndex]
    {
        get => array[aIndex];
        set => array[aIndex] = value;
    }

    /// <summary>The storage itself, not a copy.</summary>
    public T[] ToArray() => array;
}
