/// <summary>The scene's stake selectors: the data manager, its selected box and the room's seat mode.</summary>
public static class StakeContext
{
    public static DataManager? Data => BoardServices.Find<DataManager>();

    /// <summary>Seat mode of the room's match settings; two seats when the scene has none.</summary>
    public static int SeatMode => Data?.roomData.inGameMatchData?.GameMode ?? 0;

    public static int SelectedBoxId => Data?.curSelectedWageringBoxID ?? 1;
}
