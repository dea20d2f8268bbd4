/// <summary>One building of a saved city: its level 0 to 4 (one star each) and whether it is damaged.</summary>
[Serializable]
public class BuildingItemUpgrades
{
    public int buildingID;
    public int upgradesLevel;
    public BuildingStatus buildingStatus;
}
