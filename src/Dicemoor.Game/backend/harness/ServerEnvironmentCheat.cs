using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>
/// Developer override of the server environment: two stored integers that the build-space switch obeys,
/// only in a developer session (DICEMOOR_DEV_PANELS=1); a player's build never switches servers through it.
/// </summary>
public static class ServerEnvironmentCheat
{
    public const string cheatProductionKey = "cheatProductionKey";
    public const string cheatStagingKey = "cheatStagingKey";

    public static void SetCheatEnvironment(VelaXSetting.Environment environment, VelaXSetting.AppType appType)
    {
        PlayerPrefs.SetInt(cheatProductionKey, (int)environment);
        PlayerPrefs.SetInt(cheatStagingKey, (int)appType);
        PlayerPrefs.Save();
    }

    public static bool IsCheatEnavironmentEnabled() =>
        DeveloperSession.Enabled && PlayerPrefs.HasKey(cheatProductionKey) && PlayerPrefs.HasKey(cheatStagingKey);

    public static int GetCheatHost() => PlayerPrefs.GetInt(cheatProductionKey, 1);

    public static int GetCheatAppType() => PlayerPrefs.GetInt(cheatStagingKey, 0);
}
