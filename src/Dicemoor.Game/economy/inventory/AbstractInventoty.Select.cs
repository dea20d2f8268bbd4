/*
 * Handles a tap on a cell: Select finds the tapped cell's index, applies OneOf or ManyOf to the
 * item list, hands the list to the asset, repaints the cells, then reads the stored texts back and
 * publishes the choice. Here spawns and InventoryItems are paired by index. A finished selection
 * ends with an analytics report from SendInventoryAndAvails.
 */
using V.Core;

// The tap on a cell: the one-of or many-of rule, stored at once, then the cells and the published choice follow.
public abstract partial class AbstractInventoty
{
    public const int EmojiCap = 8;

    private void Select(InventoryEventSelect e)
    {
        selectedObject = e.SelectInventory;
        var asset = Asset;
        asset.UpdateData(ItemType, ref InventoryItems);
        int i = spawns.FindIndex(s => ReferenceEquals(s.GameObject, e.SelectInventory));
        // A cell of another tab is not in spawns and gives -1, so the tap ends here before the
        // rule changes an item.
        if (i < 0 || i >= InventoryItems.Count) return;
        // Taken before the rule runs, so that Pop plays just on cells that were not in use before
        // the tap.
        var before = InventoryItems.Select(x => x.CurrentEquip == 1).ToArray();
        if (e.InventoryType == InventoryAsset.Emoji) ManyOf(InventoryItems, i);
        else OneOf(InventoryItems, i);
        asset.UpdateData(ItemType, ref InventoryItems);
        for (int c = 0; c < spawns.Count && c < InventoryItems.Count; c++)
        {
            var cell = spawns[c];
            cell.LockInventory();
            if (InventoryItems[c].Equip != 1) continue;
            cell.UnLockInventory();
            cell.CurrentUse(false);
            if (InventoryItems[c].CurrentEquip != 1) continue;
            cell.CurrentUse(true);
            if (c < before.Length && !before[c]) cell.Pop();
        }
        SavedDatas = asset.LocalEquipUnEquip(ItemType);
        // Publishes from the texts just read into SavedDatas, so the line above must come first.
        CheckCurrentDatas();
        SendInventoryAndAvails();
    }

    /// <summary>Exactly the tapped item in use; with nothing owned the first unlocked item becomes owned.</summary>
    public static void OneOf(List<ItemOfInventory> items, int i)
    {
        foreach (var item in items) item.CurrentEquip = 0;
        items[i].CurrentEquip = 1;
        if (items.Any(x => x.Equip == 1)) return;
        var first = items.FirstOrDefault(x => x.Lock == 0);
        if (first != null) first.Equip = 1;
    }

    /// <summary>The tapped emoji toggles; past the cap others leave use, from the far side of the list.</summary>
    public static void ManyOf(List<ItemOfInventory> items, int i)
    {
        // The state before the tap. It is 0 when the tap turns the emoji on, and the trim at the
        // back of the list writes it to take items out of use.
        int s = items[i].CurrentEquip == 1 ? 1 : 0;
        items[i].CurrentEquip = 1 - s;
        foreach (var item in items) if (item.CurrentEquip == 1) item.Lock = 0;
        int n = items.Count(x => x.CurrentEquip == 1);
        if (n <= EmojiCap) return;
        // How many emojis to drop: 9 in use gives 1, and 10 gives 0, raised to 2, so both end at
        // 8.
        int k = Math.Abs(10 - n);
        if (k == 0) k = 2;
        var inUse = items.Where(x => x.CurrentEquip == 1).ToList();
        // With 20 items, a tap at index 15 trims from the front of the list, and one at index 10
        // or below trims from the back.
        if (i > items.Count / 2)
            foreach (var item in inUse.Take(k)) item.CurrentEquip = 0;
        else
            foreach (var item in inUse.Skip(Math.Max(0, inUse.Count - k))) item.CurrentEquip = s;
    }

    public void SendInventoryAndAvails()
    {
        var asset = Asset;
        var list = ItemType switch
        {
            InventoryAsset.Dice => asset.LocalDiceInventory,
            InventoryAsset.Frame => asset.LocalFrameInventory,
            InventoryAsset.Avatar => asset.LocalAvatarInventory,
            _ => asset.LocalEmojiInventory,
        };
        var owned = list.Where(x => x.Equip == 1).ToList();
        var locked = list.Where(x => x.Lock == 1).ToList();
        // Several emojis may be in use; the first owned one in list order is the one reported.
        string reported = owned.FirstOrDefault(x => x.CurrentEquip == 1)?.ItemName ?? "";
        var type = ItemType switch
        {
            InventoryAsset.Dice => AnalyticsEvent.EventType.DICE_SELECT,
            InventoryAsset.Avatar => AnalyticsEvent.EventType.AVATARS_SELECT,
            InventoryAsset.Frame => AnalyticsEvent.EventType.FRAMES_SELECT,
            _ => AnalyticsEvent.EventType.EMOTES_SELECT,
        };
        AnalyticsEvent.SendAnalytics(type, reported, string.Join("|", owned.Select(x => x.ItemName)),
            string.Join("|", locked.Select(x => x.ItemName)), owned.Count + "|" + locked.Count);
    }
}
