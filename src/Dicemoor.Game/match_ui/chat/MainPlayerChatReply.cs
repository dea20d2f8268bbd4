/// <summary>How an opponent answers one thing the human sends.</summary>
[Serializable]
public class MainPlayerChatReply
{
    public EmojiSystem.ChatEmoji playerSent;
    public int probability;
    public EmojiSystem.ChatEmoji[] ReplyEmojiOptions = Array.Empty<EmojiSystem.ChatEmoji>();
}
