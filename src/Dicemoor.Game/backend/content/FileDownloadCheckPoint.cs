namespace VelaX;

/// <summary>Stages of the game at which a group of content files must be present.</summary>
public enum FileDownloadCheckPoint
{
    eBeforeLaunchCheckPoint = 0,
    eGameLaunchCheckPoint = 1,
    eEventModeCheckPoint = 2,
    eLegendaryModeCheckPoint = 3,
    eBallPhysicsCheckPoint = 4,
    ePvpModeCheckpoint = 5,
    eLobbyModeCheckpoint = 6,
    eSeasonCheckPoint = 7,
}
