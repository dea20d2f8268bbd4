/// <summary>The world map's cities: names, card colours and the order of the cards.</summary>
[Serializable]
public class WorldMapData
{
    public WorldMapDataContainer worldMapDataContainer = new();

    /// <summary>The display name of the first entry of a city; empty when the asset lacks it.</summary>
    public string getLocationName(GameConstants.MapLocation mapLocation) =>
        worldMapDataContainer.worldMapLists.FirstOrDefault(w => w.mapLocation == mapLocation)?.displayName ?? "";
}

[Serializable]
public class WorldMapDataContainer
{
    public List<WorldMapInfo> worldMapLists = new();
}

[Serializable]
public class WorldMapInfo
{
    public GameConstants.MapLocation mapLocation;
    public string displayName = "";
    /// <summary>The card's colours.</summary>
    public CityPalette displayImage = new();
    public int locationPriority;
    public List<VillageProgressRewards> ProgressUnits = new();
}

[Serializable]
public class VillageProgressRewards
{
    public List<ItemType> villageRewards = new();
}
