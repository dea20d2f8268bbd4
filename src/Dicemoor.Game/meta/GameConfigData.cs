/// <summary>Meta-game tuning: the free hammer button and one <see cref="ARSSystem"/> row per city.</summary>
[Serializable]
public class GameConfigData
{
    public FreeHammerReward freeHammerReward = new();
    public List<ARSSystem> ARSSystemData = new();

    /// <summary>The row of a city; the last row past the list, a default row when there is none.</summary>
    public ARSSystem Row(int location) =>
        ARSSystemData.Count == 0 ? new ARSSystem() : ARSSystemData[Math.Clamp(location, 0, ARSSystemData.Count - 1)];
}
