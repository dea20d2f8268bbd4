using System.Numerics;
using Dicemoor.Engine.Graphics;

/// <summary>The base and home look of one seat, dressed by the board at set-up.</summary>
public class BoardAsset
{
    public Color baseColor = Color.White;
    public Vector3 baseScale = Vector3.One;
    public Vector3 baseBorderPosition;
    public BoardSprite? homeSprite;
    /// <summary>The seat's home square, the last square of its path.</summary>
    public Tile? homeTile;
}
