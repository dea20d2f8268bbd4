/// <summary>The saved village of one city; its position in the list names the city.</summary>
[Serializable]
public class buildingUpdagradeSaveData
{
    public int myLocation;
    public bool isRewardCollected;
    public List<BuildingItemUpgrades> buildingItemUpdagrades = new();
}
