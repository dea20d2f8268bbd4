using Dicemoor.Engine.Graphics;

public partial class PlayerUI
{
    /// <summary>The seat's avatar picture as the slot shows it.</summary>
    public Texture? PlayerPic;
    /// <summary>The seat's avatar frame as the slot shows it.</summary>
    public Texture? FrameSpr;
}
