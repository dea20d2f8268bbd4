using V.Core;

/// <summary>Asks the slot of a seat to show a chat emoji; delay -1 means a random 1 to 3 s.</summary>
public sealed class EmojiChatEvent : GameEvent
{
    public int forPlayerIndex;
    public EmojiSystem.EmojiEvents emojiEvent;
    public int sentEmojiIndex;
    public float delay;

    public EmojiChatEvent(int forPlayerIndex, EmojiSystem.EmojiEvents emojiEvent, int sentEmojiIndex, float delay)
    {
        this.forPlayerIndex = forPlayerIndex;
        this.emojiEvent = emojiEvent;
        this.sentEmojiIndex = sentEmojiIndex;
        this.delay = delay;
    }
}
