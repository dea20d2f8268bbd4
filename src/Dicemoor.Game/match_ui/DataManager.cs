using Dicemoor.Engine;

/// <summary>Scene service holding the chosen stake box and room.</summary>
public class DataManager : Component
{
    /// <summary>Number of the chosen stake box, from 1.</summary>
    public int curSelectedWageringBoxID = 1;
    public int curRank = 1;
    public RoomData roomData = new();
}
