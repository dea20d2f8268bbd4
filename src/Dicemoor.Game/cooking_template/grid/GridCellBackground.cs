namespace V.Tessarin;

/// <summary>The backgrounds of a cell of one side, plain and premium.</summary>
[Serializable]
public class GridCellBackground
{
    public Sprite? normalBackground;
    public Sprite? premiumBackground;
}
