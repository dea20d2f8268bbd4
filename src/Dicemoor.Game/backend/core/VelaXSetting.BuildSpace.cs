namespace VelaX;

public sealed partial class VelaXSetting
{
    /// <summary>
    /// Applies an environment and app type named by the master configuration. True when either changed.
    /// The developer override wins (and answers false); the refusal switch leaves everything as it is.
    /// </summary>
    public static bool ModifyBuildSpaceConfig(string? buildSpace, string? appType, string? gameFilesRoot, bool isDebugBuild)
    {
        var s = Instance;
        if (s.ignoreBuildSpaceModification) return false;
        // The reply names where files are fetched from: only a content host's https address is taken.
        if (string.IsNullOrEmpty(gameFilesRoot) || ContentStoreSettings.Instance.IsContentUrl(gameFilesRoot)) s.gameFilesRoot = gameFilesRoot ?? "";
        else
        {
            global::Dicemoor.Engine.Log.Error("Refused game files root: not a content host's https address.");
            s.gameFilesRoot = "";
        }
        s.isDebugBuild = isDebugBuild;
        if (ServerEnvironmentCheat.IsCheatEnavironmentEnabled())
        {
            s.environment = (Environment)ServerEnvironmentCheat.GetCheatHost();
            s.appType = (AppType)ServerEnvironmentCheat.GetCheatAppType();
            return false;
        }
        bool changed = false;
        string space = buildSpace?.ToLowerInvariant() ?? "";
        foreach (var (name, env) in new[] { ("production", Environment.Production), ("staging", Environment.Staging), ("development", Environment.Development) })
        {
            if (space != name) continue;
            if (s.environment != env) { s.environment = env; changed = true; }
            break;
        }
        string type = appType?.ToLowerInvariant() ?? "";
        if (type == "main" && s.appType != AppType.Main) { s.appType = AppType.Main; return true; }
        if (type == "secondary" && s.appType != AppType.Secondary) { s.appType = AppType.Secondary; return true; }
        return changed;
    }
}
