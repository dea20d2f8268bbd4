/// <summary>
/// Selects the settings set; InGameMatchData reads None as Rapid.
/// </summary>
public enum GameType
{
    Classic = 0,
    Rapid = 1,
    None = 2,
}
