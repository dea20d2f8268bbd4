/// <summary>Meta-game tuning; one <see cref="ARSSystem"/> row per city.</summary>
[Serializable]
public class GameConfigData
{
    public List<ARSSystem> ARSSystemData = new();
}
