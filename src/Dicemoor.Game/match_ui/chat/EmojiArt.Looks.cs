/// <summary>Per emoji: face colour, eyes, mouth and extra mark.</summary>
public static partial class EmojiArt
{
    /// <summary>
    /// Eyes, Mouth and Extra are words that the painting methods of this class match exactly. An
    /// Eyes or Mouth word without its own case, such as "dots" or "smile", gets that method's
    /// default shape, while an unmatched Extra, including "", paints nothing.
    /// </summary>
    private readonly record struct Look(string Face, string Eyes, string Mouth, string Extra);

    /// <summary>
    /// Holds a row for each value from 1 to 18. None and the Element_ values have none, so Draw
    /// gives them the Happy row. That row must stay: Draw reads it for every emoji not yet cached,
    /// and a missing key would throw.
    /// </summary>
    private static readonly Dictionary<EmojiSystem.ChatEmoji, Look> Looks = new()
    {
        [EmojiSystem.ChatEmoji.Teasing] = new("#f5c31e", "wink", "tongue", ""),
        [EmojiSystem.ChatEmoji.Heart] = new("#f5c31e", "hearts", "grin", "heart"),
        [EmojiSystem.ChatEmoji.Happy] = new("#f5c31e", "dots", "grin", ""),
        [EmojiSystem.ChatEmoji.Surprise] = new("#f5c31e", "wide", "o", ""),
        [EmojiSystem.ChatEmoji.ThumbsUp] = new("#f5c31e", "dots", "smile", "thumb"),
        [EmojiSystem.ChatEmoji.TigerSmirking] = new("#f0902a", "sly", "smirk", "stripes"),
        [EmojiSystem.ChatEmoji.Anger] = new("#e8553f", "angry", "frown", ""),
        [EmojiSystem.ChatEmoji.Devil] = new("#9b4fd0", "angry", "grin", "horns"),
        [EmojiSystem.ChatEmoji.Cry] = new("#8fc3f0", "closed", "frown", "tear"),
        [EmojiSystem.ChatEmoji.NotInterested] = new("#d8c39a", "sly", "flat", ""),
        [EmojiSystem.ChatEmoji.TigerTensed] = new("#f0902a", "wide", "zig", "stripes"),
        [EmojiSystem.ChatEmoji.Hypnotize] = new("#c8a0f0", "spiral", "o", ""),
        [EmojiSystem.ChatEmoji.Wink] = new("#f5c31e", "wink", "smile", ""),
        [EmojiSystem.ChatEmoji.Sleepy] = new("#c9d3e0", "closed", "o", "zzz"),
        [EmojiSystem.ChatEmoji.Character1] = new("#f2c9a0", "dots", "smile", "cap"),
        [EmojiSystem.ChatEmoji.Character2] = new("#e8b48a", "dots", "grin", "bow"),
        [EmojiSystem.ChatEmoji.Character3] = new("#c68a5a", "shades", "smirk", "shades"),
        [EmojiSystem.ChatEmoji.Character4] = new("#f2d0b0", "wink", "grin", "crown"),
    };
}
