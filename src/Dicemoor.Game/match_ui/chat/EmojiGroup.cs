/// <summary>How likely the bots react to one board situation (percent) and with which emojis.</summary>
[Serializable]
public class EmojiGroup
{
    public int probability;
    public EmojiSystem.ChatEmoji[] chatEmoji = Array.Empty<EmojiSystem.ChatEmoji>();
}
