using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;

/// <summary>
/// The lobby screen: keeps the chosen mode and starts a quick match. One tap starts one match:
/// the play control is shut until the lobby is built again.
/// </summary>
public class HomeScreen : Component
{
    public const string GameModeKey = "GameMode";

    public InGameMatchData? inGameMatchData;
    private bool playRequested;

    public bool PlayRequested => playRequested;

    /// <summary>Mode 1 is the 2-seat game; modes 2, 3 and 4 are 4-seat games.</summary>
    public void OnClickMode(int mode)
    {
        PlayerPrefs.SetInt(GameModeKey, mode);
        if (inGameMatchData != null) inGameMatchData.GameMode = mode == 1 ? 0 : mode - 1;
        InGameMatchData.MaxNumberOfPlayersPerMatch = mode == 1 ? 2 : 4;
    }

    public void OnClickClassic() => InGameMatchData.currentGameType = GameType.Classic;

    public void OnClickRapid() => InGameMatchData.currentGameType = GameType.Rapid;

    public void OnClickPlay()
    {
        if (playRequested) return;
        playRequested = true;
        EventManager.Raise(new PlaySoundEvent("ButtonTap"));
        EventManager.Raise(new QuickGame_Event());
    }
}
