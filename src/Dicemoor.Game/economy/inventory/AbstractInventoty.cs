/*
 * Keeps one tab's state in lists: items holds the pictures, InventoryItems the working item
 * states, SavedDatas the stored texts and spawns the cells on screen, matched by index outside the
 * dice branch of ShowOwnership. InventoryPage.LoadData calls AddDatas, sets SavedDatas and then
 * calls CheckCurrentDatas, which publishes the choice to ProfileInventoryData. OnEnable builds the
 * cells, paints ownership and starts listening for taps; OnDisable stops the listening.
 */
using Dicemoor.Engine;
using V.Core;

/// <summary>
/// One inventory tab: lists every catalogue item of its kind as a cell, shows what is owned and in use,
/// and changes the choice on a tap. Avatars, frames and dice keep exactly one item in use; emojis several.
/// </summary>
public abstract partial class AbstractInventoty : Component
{
    public Prefab? cellTemplate;
    public Transform? parent;
    public List<CosmeticSprite> items = new();
    public List<CosmeticSprite> sequentialItems = new();
    public string ItemType = "";
    public List<ItemOfInventory> InventoryItems = new();
    public List<InventoryUnit> spawns = new();
    public List<string> SavedDatas = new();
    public GameObject? selectedObject;
    public CosmeticSprite? currentSprite;

    private bool listening;

    protected static InventoryAsset Asset => UIPanelManager.Instance.InventoryAsset;

    /// <summary>Whether the tab keeps its cells while hidden.</summary>
    protected virtual bool KeepsCellsWhenHidden => true;

    public virtual void InventorySelect(InventoryEventSelect e) => Select(e);

    public void Added() => AddDatas();

    public void AddDatas()
    {
        var asset = Asset;
        InventoryItems = asset.WorkingList(ItemType) ?? new List<ItemOfInventory>();
        items.Clear();
        if (asset.Catalogue(ItemType) is { } catalogue)
            foreach (var entry in catalogue)
                if (entry.ItemSprite != null) items.Add(entry.ItemSprite);
        // The profile gets this very list, not a copy, so the next Clear in AddDatas empties it
        // there too until it is refilled.
        if (ItemType == InventoryAsset.Avatar) ProfileInventoryData.Instance.ProfilePics = items;
    }

    public void ModifySaveDatas()
    {
        for (int i = 0; i < SavedDatas.Count && i < InventoryItems.Count; i++)
        {
            if (InventoryAsset.Parse(SavedDatas[i]) is not { } v) continue;
            var item = InventoryItems[i];
            item.Equip = v.Equip;
            // An owned item keeps its working CurrentEquip here; the stored value is copied just
            // for items that are not owned.
            if (v.Equip == 0) item.CurrentEquip = v.CurrentEquip;
            item.Lock = v.Lock;
        }
    }

    public void CheckCurrentDatas()
    {
        var profile = ProfileInventoryData.Instance;
        for (int i = 0; i < SavedDatas.Count && i < InventoryItems.Count; i++)
        {
            // Text that does not parse leaves the item's CurrentEquip as it was.
            if (InventoryAsset.Parse(SavedDatas[i]) is { } v) InventoryItems[i].CurrentEquip = v.CurrentEquip;
            if (InventoryItems[i].CurrentEquip != 1 || i >= items.Count) continue;
            currentSprite = items[i];
            switch (ItemType)
            {
                // Several emojis can be in use, so the last one in list order ends up as
                // CurrentEmoji.
                case InventoryAsset.Emoji: profile.CurrentEmoji = currentSprite; break;
                case InventoryAsset.Frame: profile.CurrentFrame = currentSprite; break;
                case InventoryAsset.Dice: profile.CurrentDice = currentSprite; break;
                case InventoryAsset.Avatar:
                    profile.ProfilePic = currentSprite;
                    profile.ProfilePics = items;
                    profile.SequentialProfilePics = sequentialItems;
                    break;
            }
        }
    }

    protected override void OnEnable()
    {
        // The order matters: stored states go into the items, then the cells are made, and then
        // ownership is painted on those cells from those items.
        ModifySaveDatas();
        MakeCells();
        ShowOwnership();
        // The flag keeps a second enable from adding the listener again, which would run Select
        // twice for one tap.
        if (listening) return;
        EventManager.AddListener<InventoryEventSelect>(InventorySelect);
        listening = true;
    }

    protected override void OnDisable()
    {
        if (listening) EventManager.RemoveListener<InventoryEventSelect>(InventorySelect);
        listening = false;
        // Cells that are kept last until the next enable, where MakeCells clears and rebuilds them
        // anyway.
        if (!KeepsCellsWhenHidden) ClearCells();
    }

    private void ClearCells()
    {
        foreach (var cell in spawns)
            if (cell != null && !cell.IsDestroyed) Destroy(cell.GameObject);
        spawns.Clear();
    }

    private void MakeCells()
    {
        ClearCells();
        // With no template or parent the tab stays without cells, since the old ones are already
        // gone.
        if (cellTemplate == null || parent == null) return;
        foreach (var picture in items)
        {
            var unit = Instantiate(cellTemplate, parent).GetComponent<InventoryUnit>();
            if (unit == null) continue;
            unit.SetSprite(picture);
            unit.SetType(ItemType, this);
            // Cells start locked; ShowOwnership then unlocks those whose item has Equip 1.
            unit.LockInventory();
            spawns.Add(unit);
        }
    }

    private void ShowOwnership()
    {
        // Dice are matched by name, ignoring case, so this painting does not depend on pictures
        // and items having the same order.
        if (ItemType == InventoryAsset.Dice)
        {
            foreach (var picture in items)
                foreach (var item in InventoryItems)
                {
                    if (item.Equip != 1 || !string.Equals(item.ItemName, picture.Name, StringComparison.OrdinalIgnoreCase)) continue;
                    var cell = spawns.FirstOrDefault(s => s.GetSprite?.Name == picture.Name);
                    if (cell == null) continue;
                    cell.UnLockInventory();
                    cell.CurrentUse(false);
                    if (item.CurrentEquip == 1) cell.CurrentUse(true);
                }
            return;
        }
        for (int i = 0; i < spawns.Count && i < InventoryItems.Count; i++)
        {
            if (InventoryItems[i].Equip != 1) continue;
            MyConsole.Log = " Equip Inventory>>>>>>  ";
            spawns[i].UnLockInventory();
            // UnLockInventory does not touch the Equip button, which SetSprite hid; this call is
            // what shows it.
            spawns[i].CurrentUse(false);
            if (InventoryItems[i].CurrentEquip == 1) spawns[i].CurrentUse(true);
        }
    }
}
