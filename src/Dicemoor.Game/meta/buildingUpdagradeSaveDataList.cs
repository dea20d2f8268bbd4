using System.Text.Json;
using Dicemoor.Engine.Assets;

/// <summary>The village save: one entry per opened city, in city order.</summary>
[Serializable]
public class buildingUpdagradeSaveDataList
{
    public List<buildingUpdagradeSaveData> buildingUpdagradeSaveDatas = new();

    /// <summary>The stored save; null when absent or unreadable.</summary>
    public static buildingUpdagradeSaveDataList? Read()
    {
        string text = GameConstants.myBuildingsUpgrades;
        if (string.IsNullOrWhiteSpace(text)) return null;
        try { return Json.Deserialize<buildingUpdagradeSaveDataList>(text); }
        catch (JsonException) { return null; }
    }

    public void Store() => GameConstants.myBuildingsUpgrades = Json.Serialize(this);
}
