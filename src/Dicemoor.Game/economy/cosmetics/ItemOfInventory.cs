/// <summary>The working state of one cosmetic: owned, in use, locked (1 or 0) and its name.</summary>
public sealed class ItemOfInventory
{
    public int Equip;
    public int CurrentEquip;
    public int Lock;
    public string ItemName = "";

    public ItemOfInventory() { }

    public ItemOfInventory(int equip, int currentEquip, int lockState, string itemName)
    {
        Equip = equip;
        CurrentEquip = currentEquip;
        Lock = lockState;
        ItemName = itemName;
    }

    /// <summary>The stored form: the three numbers joined by "-".</summary>
    public string StoredText => Equip + "-" + CurrentEquip + "-" + Lock;
}
