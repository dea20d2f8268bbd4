/// <summary>The current room: its stake tables and match settings.</summary>
[Serializable]
public class RoomData
{
    public WageringSystem wageringSystem = new();
    public InGameMatchData? inGameMatchData;
}
