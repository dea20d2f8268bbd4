/// <summary>The village data asset: one <see cref="VillageInfo"/> per city, in city order.</summary>
[Serializable]
public class VillageData
{
    public VillageDataContainer villageDataContainer = new();

    /// <summary>The row of a city; the last row for a city past the list, null when empty.</summary>
    public VillageInfo? City(int location)
    {
        var list = villageDataContainer.villageLists;
        if (list.Count == 0) return null;
        return list[Math.Clamp(location, 0, list.Count - 1)];
    }
}

[Serializable]
public class VillageDataContainer
{
    public List<VillageInfo> villageLists = new();
}
