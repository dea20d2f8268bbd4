using Dicemoor.Engine.Platform;
using V.Core;

// The stored form: one text per item under its key, valued "owned-inUse-locked".
public sealed partial class InventoryAsset
{
    /// <summary>Kind name then item name; emoji items end with "_emoji" unless the name holds it.</summary>
    public static string Keys(string kind, string name)
    {
        string key = kind + name;
        if (kind.ToLowerInvariant().Contains("emoji") && !name.ToLowerInvariant().Contains("_emoji")) key += "_emoji";
        return key;
    }

    /// <summary>The three numbers of a stored text, or null when it is not three integers joined by "-".</summary>
    public static (int Equip, int CurrentEquip, int Lock)? Parse(string? text)
    {
        var parts = (text ?? "").Split('-');
        if (parts.Length != 3) return null;
        if (!int.TryParse(parts[0], out int a) || !int.TryParse(parts[1], out int b) || !int.TryParse(parts[2], out int c)) return null;
        return (a, b, c);
    }

    /// <summary>Writes the stored text of each item that has none yet.</summary>
    public void InitialSaveData(string kind, List<ItemOfInventory> items)
    {
        foreach (var item in items)
        {
            string key = Keys(kind, item.ItemName);
            if (!PlayerPrefs.HasKey(key)) PlayerPrefs.SetString(key, item.StoredText);
        }
    }

    /// <summary>Re-reads the stored texts of every kind into the working lists and publishes the items in use.</summary>
    public void LoadData()
    {
        LocalAvatarEquipUnEquip = LoadData(Avatar, LocalAvatarInventory);
        LocalFrameEquipUnEquip = LoadData(Frame, LocalFrameInventory);
        LocalEmojiEquipUnEquip = LoadData(Emoji, LocalEmojiInventory);
        LocalDiceEquipUnEquip = LoadData(Dice, LocalDiceInventory);
        RefreshInventory();
    }

    /// <summary>The stored text of each item, or its current numbers when none is stored.</summary>
    public List<string> LoadData(string kind, List<ItemOfInventory> items)
    {
        var texts = new List<string>(items.Count);
        foreach (var item in items)
        {
            string key = Keys(kind, item.ItemName);
            texts.Add(PlayerPrefs.HasKey(key) ? PlayerPrefs.GetString(key, item.StoredText) : item.StoredText);
        }
        return texts;
    }

    public void RefreshInventory()
    {
        Apply(LocalAvatarEquipUnEquip, LocalAvatarInventory, logEmoji: false);
        Apply(LocalFrameEquipUnEquip, LocalFrameInventory, logEmoji: false);
        Apply(LocalEmojiEquipUnEquip, LocalEmojiInventory, logEmoji: true);
        Apply(LocalDiceEquipUnEquip, LocalDiceInventory, logEmoji: false);
        CheckCurrentDatas(Avatar, LocalAvatarEquipUnEquip, LocalAvatarInventory, AvatarInventory);
        CheckCurrentDatas(Dice, LocalDiceEquipUnEquip, LocalDiceInventory, DiceInventory);
        CheckCurrentDatas(Emoji, LocalEmojiEquipUnEquip, LocalEmojiInventory, EmojiInventory);
        CheckCurrentDatas(Frame, LocalFrameEquipUnEquip, LocalFrameInventory, FrameInventory);
    }

    // A damaged text keeps the item's working numbers.
    private static void Apply(List<string> texts, List<ItemOfInventory> items, bool logEmoji)
    {
        for (int i = 0; i < texts.Count && i < items.Count; i++)
        {
            if (Parse(texts[i]) is not { } v) continue;
            items[i].Equip = v.Equip;
            items[i].CurrentEquip = v.CurrentEquip;
            items[i].Lock = v.Lock;
            if (logEmoji && v.CurrentEquip == 0) MyConsole.Log = " Equip Set 0 ";
        }
    }

    /// <summary>Sets the in-use flags from the texts and publishes the kind's item in use (the last one wins).</summary>
    public void CheckCurrentDatas(string kind, List<string> texts, List<ItemOfInventory> items, List<ItemOfInventoryAsset> catalogue)
    {
        var profile = ProfileInventoryData.Instance;
        profile.SequentialFramesPics = GetSpritesByType(Frame) ?? new List<CosmeticSprite>();
        for (int i = 0; i < texts.Count && i < items.Count; i++)
        {
            if (Parse(texts[i]) is { } v) items[i].CurrentEquip = v.CurrentEquip;
            if (items[i].CurrentEquip != 1 || i >= catalogue.Count) continue;
            var pic = catalogue[i].ItemSprite;
            switch (kind)
            {
                case Emoji: profile.CurrentEmoji = pic; CurrentEmojiSprite = pic; break;
                case Frame: profile.CurrentFrame = pic; CurrentFrameSprite = pic; break;
                case Dice: profile.CurrentDice = pic; CurrentDiceSprite = pic; break;
                case Avatar:
                    profile.ProfilePic = pic;
                    profile.ProfilePics = AvatarPictures();
                    profile.SequentialProfilePics = AvatarPictures();
                    CurrentAvatarSprite = pic;
                    break;
            }
        }
    }

    private List<CosmeticSprite> AvatarPictures() => AvatarInventory.Where(a => a.ItemSprite != null).Select(a => a.ItemSprite!).ToList();

    /// <summary>Stores the state of the given items that already have a stored text, then reads everything back.</summary>
    public void UpdateData(string kind, List<ItemOfInventory> items)
    {
        MyConsole.Log = "Inventory Items Count >>>>    " + items.Count;
        foreach (var item in items)
        {
            string key = Keys(kind, item.ItemName);
            if (PlayerPrefs.HasKey(key)) PlayerPrefs.SetString(key, item.StoredText);
        }
        LoadData();
    }

    /// <summary>The same on the asset's own working list of the kind; the caller's reference is pointed at it.</summary>
    public void UpdateData(string kind, ref List<ItemOfInventory> items)
    {
        if (WorkingList(kind) is { } own) items = own;
        UpdateData(kind, items);
    }

    /// <summary>Grants one item: stores it owned and unlocked under its key, keeping whether it is in use, then reads everything back.</summary>
    public void UpdateData(string kind, string name)
    {
        string key = Keys(kind, name);
        string[] parts = PlayerPrefs.GetString(key, "").Split('-');
        bool inUse = parts.Length > 1
            ? parts[1] == "1"
            : WorkingList(kind)?.Find(i => i.ItemName == name) is { CurrentEquip: 1 };
        // A grant never takes an item out of use: the player would lose the look they chose.
        PlayerPrefs.SetString(key, inUse ? "1-1-0" : "1-0-0");
        LoadData();
    }

    /// <summary>Re-reads the stored texts of one kind; an empty list for any other name.</summary>
    public List<string> LocalEquipUnEquip(string kind)
    {
        var items = WorkingList(kind);
        if (items == null) return new List<string>();
        var texts = LoadData(kind, items);
        switch (kind)
        {
            case Avatar: LocalAvatarEquipUnEquip = texts; break;
            case Frame: LocalFrameEquipUnEquip = texts; break;
            case Dice: LocalDiceEquipUnEquip = texts; break;
            case Emoji: LocalEmojiEquipUnEquip = texts; break;
        }
        return texts;
    }

    /// <summary>Developer operation: every item owned and not in use in the stored form; the working state is not reloaded.</summary>
    public void UnlockAllInventoryData()
    {
        foreach (var (kind, items) in new[] { (Avatar, LocalAvatarInventory), (Frame, LocalFrameInventory), (Dice, LocalDiceInventory), (Emoji, LocalEmojiInventory) })
            foreach (var item in items) PlayerPrefs.SetString(Keys(kind, item.ItemName), "1-0-0");
    }
}
