/// <summary>
/// Where a cosmetic comes from. Items a new player does not own are earned in the city chests
/// (`meta/Villages.json`, a city's rewards); the lookup reads the chests, so a new chest item is found here too.
/// </summary>
public static class CosmeticSources
{
    /// <summary>The city whose chest holds the item, or null when no chest does.</summary>
    public static VillageInfo? ChestOf(string kind, string name)
    {
        foreach (var city in VillageContent.Villages.villageDataContainer.villageLists)
            foreach (var r in city.UpgradeRewards)
                if (r.RewardType.ToString() == kind && string.Equals(r.ItemPic, name, StringComparison.OrdinalIgnoreCase))
                    return city;
        return null;
    }

    /// <summary>What a tap on a locked item says: how to get it.</summary>
    public static string HowToGet(string kind, string name) => ChestOf(kind, name) is { } city
        ? "Locked: it comes in the " + city.displayName + " chest. Build " + city.displayName + " up to " + city.starsRequired + " stars to open it."
        : "Locked: not available yet.";
}
