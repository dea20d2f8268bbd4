/*
 * Holds the village part of the stored state: stars per city, the building save, the attack and
 * raid lists and some plain counters. Each property goes to the stored settings at every access
 * and keeps no copy in memory. Lists are stored as JSON text through ReadList and WriteList, which
 * the bot queue in this class uses too. A getter therefore builds a new list each time, and a
 * changed list must be assigned back to be kept.
 */
using System.Text.Json;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

public static partial class GameConstants
{
    /// <summary>Stars earned in the current city; a city is complete at 20.</summary>
    public static int MyStars
    {
        // The key follows MyLocation at the moment of access: in city 2 this is "Stars2". After a
        // change of city the same property reads and writes another counter, so the order of
        // setting MyLocation and MyStars matters.
        get => PlayerPrefs.GetInt(StarsKey(MyLocation), 0);
        set => PlayerPrefs.SetInt(StarsKey(MyLocation), value);
    }

    public static int GetLocationStars(int location) => PlayerPrefs.GetInt(StarsKey(location), 0);

    /// <summary>
    /// Writes the count as given, with no limit at 0 or 20, and leaves the current city alone.
    /// </summary>
    public static void SetLocationStars(int location, int stars) => PlayerPrefs.SetInt(StarsKey(location), stars);

    /// <summary>
    /// The invariant culture keeps the key the same whatever the device's language, so stored stars
    /// are found again.
    /// </summary>
    private static string StarsKey(int location) => "Stars" + location.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The village save as raw JSON text (a <see cref="buildingUpdagradeSaveDataList"/>); empty when absent.</summary>
    public static string myBuildingsUpgrades
    {
        // Passed through as text without parsing, so a malformed save only shows when a reader
        // parses it.
        get => PlayerPrefs.GetString("myBuildingsUpgrades", "");
        set => PlayerPrefs.SetString("myBuildingsUpgrades", value);
    }

    /// <summary>The player's own attacks and raids, oldest first.</summary>
    public static List<AttackRaidBotDetail>? PlayerAttackRaidedBotsList
    {
        // Null means no list is stored, so callers must check before adding to it; a stored empty
        // list comes back empty, not null.
        get => ReadList<AttackRaidBotDetail>("PlayerAttackRaidedBotsList");
        set => WriteList("PlayerAttackRaidedBotsList", value);
    }

    /// <summary>Bot attacks and raids on the player, oldest first.</summary>
    public static List<AttackRaidBotDetail>? BotsAttackRaidPlayerList
    {
        get => ReadList<AttackRaidBotDetail>("BotsAttackRaidPlayerList");
        set => WriteList("BotsAttackRaidPlayerList", value);
    }

    /// <summary>Village actions scheduled while the app is closed.</summary>
    public static List<OfflineNotification>? OfflineNotifications
    {
        get => ReadList<OfflineNotification>("OfflineNotifications");
        set => WriteList("OfflineNotifications", value);
    }

    public static int AttackFailureCount { get => PlayerPrefs.GetInt("AttackFailureCount", 0); set => PlayerPrefs.SetInt("AttackFailureCount", value); }
    public static int LastCityUnlocked { get => PlayerPrefs.GetInt("LastCityUnlocked", 0); set => PlayerPrefs.SetInt("LastCityUnlocked", value); }

    /// <summary>True only for the stored value 1.</summary>
    public static bool CityNewsNotSeenYet
    {
        get => PlayerPrefs.GetInt("CityNewsNotSeenYet", 0) == 1;
        set => PlayerPrefs.SetInt("CityNewsNotSeenYet", value ? 1 : 0);
    }

    // Declared keys with no reader in the game.
    public static int EventCurrency { get => PlayerPrefs.GetInt("EventCurrency", 0); set => PlayerPrefs.SetInt("EventCurrency", value); }
    public static int mySession { get => PlayerPrefs.GetInt("mySession", 0); set => PlayerPrefs.SetInt("mySession", value); }
    public static int myBotRaidedSession { get => PlayerPrefs.GetInt("myBotRaidedSession", 0); set => PlayerPrefs.SetInt("myBotRaidedSession", value); }
    public static int myBotAttackSessionOffline { get => PlayerPrefs.GetInt("myBotAttackSessionOffline", 0); set => PlayerPrefs.SetInt("myBotAttackSessionOffline", value); }
    public static int myLatestNewsCount { get => PlayerPrefs.GetInt("myLatestNewsCount", 0); set => PlayerPrefs.SetInt("myLatestNewsCount", value); }
    public static string myVillageNews { get => PlayerPrefs.GetString("myVillageNews", ""); set => PlayerPrefs.SetString("myVillageNews", value); }
    public static string myBotBuildingsUpgrades { get => PlayerPrefs.GetString("myBotBuildingsUpgrades", ""); set => PlayerPrefs.SetString("myBotBuildingsUpgrades", value); }
    public static string myRevangeList { get => PlayerPrefs.GetString("myRevangeList", ""); set => PlayerPrefs.SetString("myRevangeList", value); }
    public static string BingoOpponent { get => PlayerPrefs.GetString("BingoOpponent", ""); set => PlayerPrefs.SetString("BingoOpponent", value); }

    // An absent key, the text "null" or unreadable text all read as no list.
    private static List<T>? ReadList<T>(string key)
    {
        string text = PlayerPrefs.GetString(key, "");
        if (string.IsNullOrWhiteSpace(text) || text == "null") return null;
        // Only JSON errors are caught here; any other exception reaches the caller of the
        // property.
        try { return Dicemoor.Engine.Assets.Json.Deserialize<List<T>>(text); }
        catch (JsonException e)
        {
            // Text that does not start as an array gives null without a warning. The bot queue
            // relies on this: "4,17,2" fails here, and LegacyQueue then reads it as numbers. The
            // index is in range because blank text has already returned.
            if (text[0] != '[') return null;
            // A broken array is reported, and its stored text stays as it is until the next write
            // to that key.
            Log.Warning("Stored list " + key + " unreadable: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// A null list is stored as the word "null" rather than by deleting the key, and ReadList turns
    /// that word back into null.
    /// </summary>
    private static void WriteList<T>(string key, List<T>? list) =>
        PlayerPrefs.SetString(key, list == null ? "null" : Dicemoor.Engine.Assets.Json.Serialize(list));
}
