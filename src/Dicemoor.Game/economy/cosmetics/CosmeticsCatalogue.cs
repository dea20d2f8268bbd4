using Dicemoor.Engine.Assets;

/// <summary>
/// The cosmetics catalogue file (assets/economy/Cosmetics.json): per kind, in display order, each item's
/// name, starting state and look. <see cref="CreateAsset"/> turns it into a fresh <see cref="InventoryAsset"/>.
/// </summary>
public sealed class CosmeticsCatalogue
{
    public const string AssetPath = "economy/Cosmetics";

    public sealed class Entry
    {
        public string Name = "";
        public int Owned;
        public int InUse;
        public int Locked;
        public CosmeticLook Look = new();
    }

    public List<Entry> Avatars = new();
    public List<Entry> Frames = new();
    public List<Entry> Dice = new();
    public List<Entry> Emojis = new();

    /// <summary>The catalogue of the current host's assets; an empty one when the file is missing.</summary>
    public static CosmeticsCatalogue Load() => Resources.Load<CosmeticsCatalogue>(AssetPath) ?? new CosmeticsCatalogue();

    /// <summary>A new asset over this catalogue (working lists still empty: call LoadFromAssets).</summary>
    public InventoryAsset CreateAsset()
    {
        var asset = new InventoryAsset();
        Fill(asset.AvatarInventory, Avatars, InventoryAsset.Avatar);
        Fill(asset.FrameInventory, Frames, InventoryAsset.Frame);
        Fill(asset.DiceInventory, Dice, InventoryAsset.Dice);
        Fill(asset.EmojiInventory, Emojis, InventoryAsset.Emoji);
        foreach (var d in asset.DiceInventory)
            asset.GameDicesWithPreview.Add(new ItemOfObject { ItemType = d.ItemOfInventory.ItemName, Preview = d.ItemSprite, ItemObject = d.ItemSprite?.Look });
        foreach (var e in asset.EmojiInventory)
            asset.GameEmojisPreview.Add(new ItemOfObject { ItemType = e.ItemOfInventory.ItemName, Preview = e.ItemSprite, ItemObject = e.ItemSprite?.Look });
        return asset;
    }

    private static void Fill(List<ItemOfInventoryAsset> target, List<Entry> entries, string kind)
    {
        foreach (var e in entries)
            target.Add(new ItemOfInventoryAsset
            {
                ItemOfInventory = new ItemOfInventory(e.Owned, e.InUse, e.Locked, e.Name),
                ItemSprite = new CosmeticSprite(e.Name, kind, e.Look),
                ItemType = kind,
            });
    }
}
