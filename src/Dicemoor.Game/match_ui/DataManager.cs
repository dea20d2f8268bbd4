using Dicemoor.Engine;

/// <summary>Scene service holding the chosen stake box, the human's rank row and the room.</summary>
public class DataManager : Component
{
    /// <summary>Number of the chosen stake box, from 1.</summary>
    public int curSelectedWageringBoxID = 1;
    /// <summary>0-based row of the multiplier list of the human's rank.</summary>
    public int curRank = 1;
    public RoomData roomData = new();
}
