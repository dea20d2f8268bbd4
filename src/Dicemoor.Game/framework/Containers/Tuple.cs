namespace V.Core;

/// <summary>
/// Three values as a value type. Outside namespace V.Core it meets System.Tuple; write V.Core.Tuple there.
/// </summary>
public struct Tuple<T, U, V>
{
    public T Item1;
    public U Item2;
    public V Item3;

    public Tuple(T item1, U item2, V item3)
    {
        Item1 = item1;
        Item2 = item2;
        Item3 = item3;
    }
}
