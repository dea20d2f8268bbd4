using Dicemoor.Engine.Graphics;

/// <summary>One seated player of the finishing order; seat 0 is the human.</summary>
public sealed class WinnerUnit
{
    public int PlayerIndex;
    /// <summary>Finishing rank from 1; -1 while unranked.</summary>
    public int RankIndex = -1;
    public string PlayerName = "";
    public Texture? PlayerPic;
    public Texture? PlayerFrame;
    /// <summary>The seat's slot, whose drawn avatar the result row repeats.</summary>
    public PlayerUI? Slot;

    public string Log => "Wnd " + PlayerIndex + " " + RankIndex + " " + PlayerName + " " + PictureName(PlayerPic) + PictureName(PlayerFrame);

    internal static string PictureName(Texture? picture) => picture == null ? "" : "picture" + picture.Id;
}
