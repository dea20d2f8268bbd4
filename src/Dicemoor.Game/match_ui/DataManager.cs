using Dicemoor.Engine;

/// <summary>Scene service holding the chosen stake box and room; the room pays in-play rewards while this is enabled.</summary>
public class DataManager : Component
{
    /// <summary>Number of the chosen stake box, from 1.</summary>
    public int curSelectedWageringBoxID = 1;
    public int curRank = 1;
    public RoomData roomData = new();
    private RoomData? listening;

    protected override void OnEnable() => Listen();

    /// <summary>Follows a room set after the component woke (the scene builders set it right after adding it).</summary>
    protected override void Start() => Listen();

    protected override void OnDisable()
    {
        listening?.Disable();
        listening = null;
    }

    private void Listen()
    {
        if (listening == roomData) return;
        listening?.Disable();
        listening = roomData;
        listening.Enable();
    }
}
