/// <summary>The board's pictures per colour code (0 Blue, 1 Green, 2 Red, 3 Yellow) and the plain ring square.</summary>
[Serializable]
public class GameAsset
{
    public PlayerAsset[] m_DefaultConfig = [new(), new(), new(), new()];
    public BoardSprite CommonTilesColor = new();

    public BoardSprite GetCommonTileSprite() => CommonTilesColor;
    public BoardSprite GetPlayerTileSprite(int colorCode) => m_DefaultConfig[colorCode].TilesColor;
    public BoardSprite GetPlayerHomeSprite(int colorCode) => m_DefaultConfig[colorCode].HomeSprite;
    public BoardSprite GetPlayerBaseSprite(int colorCode) => m_DefaultConfig[colorCode].BaseSprite;
    public BoardSprite GetPlayerPegSprite(int colorCode) => m_DefaultConfig[colorCode].PegsSprite;
}
