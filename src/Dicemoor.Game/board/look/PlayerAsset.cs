/// <summary>The pictures of one colour.</summary>
[Serializable]
public class PlayerAsset
{
    public BoardSprite PegsSprite = new();
    public BoardSprite BaseSprite = new();
    public BoardSprite HomeSprite = new();
    public BoardSprite TilesColor = new();
}
