using Dicemoor.Engine;
using Dicemoor.Engine.Assets;

/// <summary>
/// The village design data of this host: cities and buildings ("meta/Villages.json"), attack, raid and
/// free-hammer tuning for every screen that reads it ("meta/GameConfigData.json"), and the world map ("meta/WorldMap.json").
/// Read once per host; tests may put their own in place.
/// </summary>
public static class VillageContent
{
    private sealed class Cache { public VillageData? Villages; public GameConfigData? Tuning; public WorldMapData? Map; public BotProfileData? Bots; }

    private static readonly HostLocal<Cache> cache = new(() => new Cache());

    public static VillageData Villages
    {
        get => cache.Value.Villages ??= Load<VillageData>("Villages");
        set => cache.Value.Villages = value;
    }

    public static GameConfigData Tuning
    {
        get => cache.Value.Tuning ??= Load<GameConfigData>("GameConfigData");
        set => cache.Value.Tuning = value;
    }

    public static WorldMapData Map
    {
        get => cache.Value.Map ??= Load<WorldMapData>("WorldMap");
        set => cache.Value.Map = value;
    }

    public static BotProfileData Bots
    {
        get => cache.Value.Bots ??= BotProfileData.Load();
        set => cache.Value.Bots = value;
    }

    /// <summary>The tuning row of the current city.</summary>
    public static ARSSystem CurrentRow => Tuning.Row(GameConstants.MyLocation);

    /// <summary>The bot's name at a profile index; a plain stand-in when the list has no such row.</summary>
    public static string BotName(int index)
    {
        var list = Bots.BotProfiles;
        return index >= 0 && index < list.Count ? list[index].Name ?? "" : "Player " + (index + 1);
    }

    private static T Load<T>(string name) where T : class, new()
    {
        try
        {
            return Resources.Load<T>("meta/" + name) ?? new T();
        }
        catch (Exception e)
        {
            Log.Error("[VillageContent] " + name + ": " + e.Message);
        }
        return new T();
    }
}
