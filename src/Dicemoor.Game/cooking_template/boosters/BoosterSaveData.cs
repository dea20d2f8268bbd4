namespace V.Tessarin;

/// <summary>A booster's saved state; the last two fields are carried for selection screens.</summary>
[Serializable]
public class BoosterSaveData : InventoryItemSaveData
{
    public string LastTimeUsed = "";
    public int NumberOfTimesSelected;
    public bool Unlocked;

    public BoosterSaveData(string name, int quantity, bool unlocked) : base(name, quantity) => Unlocked = unlocked;
}
