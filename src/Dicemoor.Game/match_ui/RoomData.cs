/// <summary>The current room: its stake tables and match settings.</summary>
[Serializable]
public class RoomData
{
    public int roomID;
    public string roomName = "";
    public WageringSystem wageringSystem = new();
    public InGameMatchData? inGameMatchData;
}
