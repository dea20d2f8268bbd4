using Dicemoor.Engine.Graphics;

/// <summary>One catalogue emoji: its value, its drawn picture and the animation it plays in a bubble.</summary>
[Serializable]
public class EmojiAssets
{
    public EmojiSystem.ChatEmoji type;
    [System.Text.Json.Serialization.JsonIgnore] public Texture? image;
    /// <summary>Name of the bubble animation (see <see cref="EmojiArt.Clips"/>).</summary>
    public string SkeletonAnim = "Pop";
}
