using V.Core;

/// <summary>
/// All cosmetics: the design-time catalogue per kind, the working owned / in-use / locked state of every
/// item, and its stored form (one text per item, see <see cref="InventoryAsset.Keys"/>). The catalogue
/// lists are never changed; the working lists follow the stored texts.
/// </summary>
public sealed partial class InventoryAsset
{
    public const string Avatar = "Avatar", Frame = "Frame", Dice = "Dice", Emoji = "Emoji";

    public List<ItemOfObject> GameDicesWithPreview = new();
    public List<ItemOfObject> GameEmojisPreview = new();

    public List<ItemOfInventoryAsset> AvatarInventory = new();
    public List<ItemOfInventoryAsset> FrameInventory = new();
    public List<ItemOfInventoryAsset> DiceInventory = new();
    public List<ItemOfInventoryAsset> EmojiInventory = new();

    public List<ItemOfInventory> LocalAvatarInventory = new();
    public List<ItemOfInventory> LocalFrameInventory = new();
    public List<ItemOfInventory> LocalDiceInventory = new();
    public List<ItemOfInventory> LocalEmojiInventory = new();

    public List<string> LocalAvatarEquipUnEquip = new();
    public List<string> LocalFrameEquipUnEquip = new();
    public List<string> LocalDiceEquipUnEquip = new();
    public List<string> LocalEmojiEquipUnEquip = new();

    public CosmeticSprite? CurrentEmojiSprite, CurrentAvatarSprite, CurrentFrameSprite, CurrentDiceSprite;

    /// <summary>Builds the working lists from the catalogue, stores the texts of new items, then reads everything back.</summary>
    public void LoadFromAssets()
    {
        LocalAvatarInventory = Working(AvatarInventory, byPicture: true);
        InitialSaveData(KindOf(AvatarInventory), LocalAvatarInventory);
        LocalFrameInventory = Working(FrameInventory, byPicture: true);
        InitialSaveData(KindOf(FrameInventory), LocalFrameInventory);
        LocalDiceInventory = Working(DiceInventory, byPicture: false);
        InitialSaveData(KindOf(DiceInventory), LocalDiceInventory);
        LocalEmojiInventory = Working(EmojiInventory, byPicture: true);
        InitialSaveData(KindOf(EmojiInventory), LocalEmojiInventory);
        LoadData();
    }

    private static List<ItemOfInventory> Working(List<ItemOfInventoryAsset> catalogue, bool byPicture)
    {
        var list = new List<ItemOfInventory>(catalogue.Count);
        foreach (var e in catalogue)
        {
            string name = byPicture ? e.ItemSprite?.Name ?? e.ItemOfInventory.ItemName : e.ItemOfInventory.ItemName;
            list.Add(new ItemOfInventory(e.ItemOfInventory.Equip, e.ItemOfInventory.CurrentEquip, e.ItemOfInventory.Lock, name));
        }
        return list;
    }

    private static string KindOf(List<ItemOfInventoryAsset> catalogue) => catalogue.Count > 0 ? catalogue[0].ItemType : "";

    /// <summary>The working list of a kind by its exact name; null for any other name.</summary>
    public List<ItemOfInventory>? WorkingList(string kind) => kind switch
    {
        Avatar => LocalAvatarInventory,
        Frame => LocalFrameInventory,
        Dice => LocalDiceInventory,
        Emoji => LocalEmojiInventory,
        _ => null,
    };

    /// <summary>The catalogue list of a kind by its exact name; null for any other name.</summary>
    public List<ItemOfInventoryAsset>? Catalogue(string kind) => kind switch
    {
        Avatar => AvatarInventory,
        Frame => FrameInventory,
        Dice => DiceInventory,
        Emoji => EmojiInventory,
        _ => null,
    };

    /// <summary>The pictures of every frame in catalogue order for "Frame"; nothing for any other type.</summary>
    public List<CosmeticSprite>? GetSpritesByType(string type) =>
        type == Frame ? FrameInventory.Where(f => f.ItemSprite != null).Select(f => f.ItemSprite!).ToList() : null;

    /// <summary>The look of a dice skin key: the first preview entry whose lower-cased type holds it.</summary>
    public ItemOfObject? DicePreview(string key) =>
        GameDicesWithPreview.FirstOrDefault(d => d.ItemType.ToLowerInvariant().Contains(key));

    /// <summary>The dice skin key of a dice name.</summary>
    public static string getDiceName(string name)
    {
        string lower = (name ?? "").ToLowerInvariant();
        string key = "carrot";
        foreach (var (word, k) in DiceWords)
            if (lower.Contains(word)) { key = k; break; }
        int dash = lower.IndexOf('-');
        if (dash >= 0) key = lower[..dash];
        MyConsole.Log = " Spawn Dice Name >>>> " + name;
        return key;
    }

    private static readonly (string Word, string Key)[] DiceWords =
    [
        ("white", "white"), ("red", "red"), ("blue", "blue"), ("chocolate", "chocolate"), ("heart", "valentine"),
        ("rabbit", "rabbit"), ("flower", "flower"), ("carrot", "carrot"), ("snow", "snow"), ("fire", "fire"),
        ("music", "music"), ("star", "star"), ("crown", "crown"),
    ];
}
