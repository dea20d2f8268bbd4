/// <summary>Ring indices that carry one modifier template.</summary>
public sealed class ModifierBoardPlacement
{
    public List<int> TileNumber = new();
    public MatchModifier? MatchModifier;
}
