namespace V.Tessarin;

/// <summary>A design-time list of items.</summary>
public class Inventory<T, U> where T : InventoryItem<U>
{
    public T[] items = Array.Empty<T>();

    public T[] Items => items;
}
