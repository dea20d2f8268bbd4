using Dicemoor.Engine;
using Dicemoor.Engine.Assets;

namespace VelaX;

/// <summary>
/// Endpoints, key source and queue limits of the analytics client, from "VelaX/VelaAnalyticsSetting".
/// The service key is never kept in the asset: it is read from the environment variable the asset names.
/// With <see cref="serviceEnabled"/> off (the default) posts go to the local stand-in.
/// </summary>
public sealed class VelaAnalyticsSetting
{
    public const string assetsPath = "VelaX/VelaAnalyticsSetting";

    public enum Environment { Staging = 0, Production = 1 }

    private static readonly HostLocal<VelaAnalyticsSetting> loaded =
        new(() => Resources.Load<VelaAnalyticsSetting>(assetsPath) ?? new VelaAnalyticsSetting());

    public Environment environment = Environment.Staging;
    public string offlineFileName = "OfflineData";
    public int offLineDataEntryLimit = 7;
    public int offLineDataFileLimit = 4;
    /// <summary>Most events the facade holds for an outlet that is not ready yet; the oldest go first.</summary>
    public int heldEventLimit = 500;
    public bool serviceEnabled;
    public string productionKeyVariable = "DICEMOOR_ANALYTICS_KEY";
    public string stagingKeyVariable = "DICEMOOR_ANALYTICS_STAGING_KEY";
    public string productionSessionURL = "https://analytics.dicemoor.example:7443/vela/analyticsapi/1.0/sessionstart";
    public string stagingSessionURL = "https://analytics.dicemoor.example:7443/vela/analyticsapi/1.0/sessionstart";
    public string productionEventURL = "https://analytics.dicemoor.example:7443/vela/analyticsapi/1.0/events";
    public string stagingEventURL = "https://analytics.dicemoor.example:7443/vela/analyticsapi/1.0/events";

    /// <summary>The shared settings of the current host.</summary>
    public static VelaAnalyticsSetting Instance => loaded.Value;

    private bool IsProduction => environment == Environment.Production;

    /// <summary>The service key from the environment; empty when not provided.</summary>
    public string Key => System.Environment.GetEnvironmentVariable(IsProduction ? productionKeyVariable : stagingKeyVariable) ?? "";
    public string SessionURL => IsProduction ? productionSessionURL : stagingSessionURL;
    public string EventURL => IsProduction ? productionEventURL : stagingEventURL;
    public string OffLineFileName => offlineFileName;
    public int OffLineDataEntryLimit => offLineDataEntryLimit;
    public int OffLineDataFileyLimit => offLineDataFileLimit;
}
