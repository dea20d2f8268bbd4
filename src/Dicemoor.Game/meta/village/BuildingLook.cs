/// <summary>How a building is drawn: its kind of silhouette and its colours.</summary>
[Serializable]
public class BuildingLook
{
    /// <summary>"house", "tower", "hall", "mill" or "dome".</summary>
    public string shape = "house";
    public string wall = "#f2e3c6", roof = "#c0503a", trim = "#6b4a2f", window = "#ffe9a8";
}
