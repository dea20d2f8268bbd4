using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>The human's emoji picker: the emojis in use and six chat lines; sending shows it over the
/// human's slot and may draw an answer from one opponent.</summary>
public class ChatPanel : UIPanel
{
    public List<GameObject> EmojiObjects = new();
    /// <summary>Each emoji button's picture and its row, in <see cref="EmojiObjects"/>' order: drawn once the button is first shown.</summary>
    public List<(Image Face, EmojiAssets Row)> EmojiFaces = new();
    public PlayerUI? playerUI;
    public List<Label> ChatTexts = new();
    public List<string> ActiveEmojis = new();
    /// <summary>Names of the emoji items in use; by default the inventory's emojis whose in-use flag is 1.</summary>
    public Func<IEnumerable<string>>? equippedEmojis;

    public override void Show()
    {
        if (PlayerPrefs.GetInt(FTUEManager.CheckpointKey, 0) <= 0) return;
        base.Show();
        CheckLockEmojis();
        var catalogue = playerUI?.emojiSystem;
        if (catalogue == null) return;
        for (int i = 0; i < ChatTexts.Count; i++) ChatTexts[i].Text = catalogue.GetChatTexts(EmojiSystem.FirstChatLine + i);
    }

    public void CheckLockEmojis()
    {
        foreach (var button in EmojiObjects) button.SetActive(false);
        ActiveEmojis.Clear();
        var inUse = equippedEmojis?.Invoke() ?? InUse();
        ActiveEmojis.AddRange(inUse);
        for (int i = 0; i < EmojiObjects.Count; i++)
        {
            var button = EmojiObjects[i];
            string name = button.Name.ToLowerInvariant();
            foreach (var item in ActiveEmojis)
            {
                int cut = item.IndexOf('_');
                string key = (cut < 0 ? item : item[..cut]).ToLowerInvariant();
                if (!name.Contains(key, StringComparison.Ordinal)) continue;
                button.SetActive(true);
                button.Transform.SetSiblingIndex(0);
                if (i < EmojiFaces.Count && EmojiFaces[i].Face.Texture == null) EmojiFaces[i].Face.Texture = EmojiFaces[i].Row.Picture();
            }
        }
    }

    private static IEnumerable<string> InUse() =>
        UIPanelManager.Instance.InventoryAsset.LocalEmojiInventory.Where(i => i.CurrentEquip == 1).Select(i => i.ItemName);

    public void SendEmoji(int value)
    {
        Hide();
        int seat = playerUI?.playerIndex ?? 0;
        EventManager.Raise(new EmojiChatEvent(seat, EmojiSystem.EmojiEvents.ShowEmojiOnPlayerEvent, value, 0));
        EventManager.Raise(new PlaySoundEvent("GenericPopupSound"));
        var slots = GamePlaySingleton.Instance.UIMatch?.activePlayersUI;
        if (slots == null || slots.Count < 2) return;
        var other = slots[RandomSource.Range(1, slots.Count)];
        EventManager.Raise(new EmojiChatEvent(other.playerIndex, EmojiSystem.EmojiEvents.PlayerSendEmojiEvent, value, -1));
    }
}
