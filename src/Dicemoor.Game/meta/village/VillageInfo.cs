/// <summary>One city: its name, look, completion spins, buildings and chest.</summary>
[Serializable]
public class VillageInfo
{
    public GameConstants.MapLocation mapLocation;
    public string displayName = "";
    /// <summary>The background drawn behind the village.</summary>
    public CityPalette backgroundImage = new();
    public int starsRequired = 20, coinReward, energyReward;
    public int spinsToGiveOnCompletion;
    public VillageItemUpgrades[] villageItemUpgrades = Array.Empty<VillageItemUpgrades>();
    public List<ItemType> UpgradeRewards = new();
}
