using Dicemoor.Engine.Graphics;

/// <summary>One row of the result screen, best rank first.</summary>
public sealed class RankRowInfo
{
    public string playerName = "";
    public int rank;
    public Texture? profileSprite;
    public Texture? frameSprite;
    /// <summary>The seat's slot, whose drawn avatar the row repeats.</summary>
    public PlayerUI? slot;
}
