namespace V.Tessarin;

/// <summary>The booster kinds and each side's selection; an empty selection reads as the first item.</summary>
public class BoosterInventory : Inventory<BoosterItemData, BoosterSaveData>
{
    protected BoosterItemData? playerSelectedBooster = new NullBoosterItemData();
    protected BoosterItemData? opponentSelectedBooster = new NullBoosterItemData();
    public Action? OnPlayerBoosterChanged, OnOpponentBoosterChanged;

    public BoosterItemData? PlayerSelectedBooster
    {
        get => Resolve(playerSelectedBooster);
        set { playerSelectedBooster = value; OnPlayerBoosterChanged?.Invoke(); }
    }

    public BoosterItemData? OpponentSelectedBooster
    {
        get => Resolve(opponentSelectedBooster);
        set { opponentSelectedBooster = value; OnOpponentBoosterChanged?.Invoke(); }
    }

    private BoosterItemData? Resolve(BoosterItemData? stored) =>
        stored == null ? null : stored is NullBoosterItemData ? items.FirstOrDefault() : stored;

    /// <summary>Attaches saved states by name; items without one get a new state, appended to the list.</summary>
    public void SetPlayerData(List<BoosterSaveData> saveList)
    {
        foreach (var item in items)
        {
            var saved = saveList.FirstOrDefault(s => s.name == item.name);
            if (saved == null)
            {
                saved = new BoosterSaveData(item.name, item.unlockedByDefault ? 1 : 0, item.unlockedByDefault);
                saveList.Add(saved);
            }
            item.SavedData = saved;
        }
    }
}
