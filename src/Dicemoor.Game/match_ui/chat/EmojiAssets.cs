using Dicemoor.Engine.Graphics;

/// <summary>One catalogue emoji: its value, its drawn picture and the animation it plays in a bubble.</summary>
[Serializable]
public class EmojiAssets
{
    public EmojiSystem.ChatEmoji type;
    [System.Text.Json.Serialization.JsonIgnore] public Texture? image;

    /// <summary>
    /// The picture, drawn on first use: most of a match's emojis are never shown (the picker is closed, a bubble
    /// shows one at a time), and each drawn picture keeps 64 KB of pixels for the whole process.
    /// </summary>
    public Texture Picture() => image ??= EmojiArt.Draw(type);
    /// <summary>Name of the bubble animation (see <see cref="EmojiArt.Clips"/>).</summary>
    public string SkeletonAnim = "Pop";
}
