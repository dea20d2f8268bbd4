namespace V.Tessarin;

/// <summary>An item of an inventory with its saved state.</summary>
[Serializable]
public class InventoryItem<T>
{
    public string name = "";
    public T? SavedData;

    public string Name => name;
}
