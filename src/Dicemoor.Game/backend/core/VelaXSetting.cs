using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>
/// The backend settings asset: environments, hosts, app ids, keys and the request executor's tuning.
/// Loaded once per host from "VelaX/VelaXSetting"; run-time changes are never written back.
/// Keys and the cipher password live only here and are never written to the log.
/// </summary>
public sealed partial class VelaXSetting
{
    public const string assetsPath = "VelaX/VelaXSetting";

    public enum Environment { Staging = 0, Production = 1, Development = 2 }

    public enum AppType { Main = 0, Secondary = 1 }

    private static readonly HostLocal<VelaXSetting> instance = new(Load);

    public bool EnableVelaLog = true;
    public string stagingBaseUrl = "{0}/v2/play/{1}/";
    public string productionBaseUrl = "{0}/v2/play/{1}/";
    public string developmentBaseUrl = "{0}/v2/play/{1}/";
    public string stagingHost = "";
    public string productionHost = "";
    public string developmentHost = "";
    public string appIdProduction = "", secretKeyProduction = "", secondAppIdProduction = "", secondSecretKeyProduction = "";
    public string appIdStaging = "", secretKeyStaging = "", secondAppIdStaging = "", secondSecretKeyStaging = "";
    public string gameFilesRoot = "";
    public string encryptionKey = "";
    public Environment environment = Environment.Staging;
    public AppType appType = AppType.Main;
    public bool ignoreBuildSpaceModification;
    public bool isDebugBuild;
    public bool dummyDisableInternetStat;
    /// <summary>Seconds allowed to a request's first attempt.</summary>
    public int TimeOut = 10;
    public int RetryCount = 3;
    /// <summary>Seconds waited before a retried attempt is sent.</summary>
    public float RetryDelay;
    public float ApiTimeThreshHold = 0.15f;
    public int MaxConcurrentApiCount = 30;
    public int ConcurrentApiCount = 2;
    /// <summary>Longest reply body, in bytes, a backend call reads; a longer one fails the call.</summary>
    public long MaxReplyBytes = 4 << 20;
    public string PingIpAddress = "1.1.1.1";
    /// <summary>Seconds between two pings of the speed monitor.</summary>
    public float PingInterval = 10;
    /// <summary>Latency cap of the speed monitor, seconds.</summary>
    public float PingLatency = 8;

    /// <summary>Set by a successful guest registration; nothing reads it.</summary>
    public bool IsFreshlaunch { get; set; }

    /// <summary>The settings of the current host; never null.</summary>
    public static VelaXSetting Instance => instance.Value;

    /// <summary>Drops the current host's settings so the next read loads them again (tests).</summary>
    public static void ResetForTests() => instance.Reset();

    private static VelaXSetting Load()
    {
        VelaLog.DebugPrivate("System Iden " + DeviceInfo.Current.DeviceId);
        VelaXSetting? asset = null;
        try { asset = Resources.Load<VelaXSetting>(assetsPath); }
        catch (AssetDataException e) { Log.Error(e.Message); }
        // The asset is shared read-only data; the run works on its own copy.
        var settings = asset != null ? Json.Deserialize<VelaXSetting>(Json.Serialize(asset))! : new VelaXSetting();
        Log.Info("Server Environment: " + settings.environment);
        return settings;
    }

    public static string ServiceUrl
    {
        get
        {
            var s = Instance;
            var (format, host) = s.environment switch
            {
                Environment.Production => (s.productionBaseUrl, s.productionHost),
                Environment.Development => (s.developmentBaseUrl, s.developmentHost),
                _ => (s.stagingBaseUrl, s.stagingHost),
            };
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, format ?? "", host ?? "", AppId);
        }
    }

    /// <summary>Scheme and host of the current environment's service.</summary>
    public static string ServiceHost => Instance.environment switch
    {
        Environment.Production => Instance.productionHost,
        Environment.Development => Instance.developmentHost,
        _ => Instance.stagingHost,
    };

    public static string AppId
    {
        get
        {
            var s = Instance;
            bool prod = s.environment == Environment.Production;
            bool main = s.appType == AppType.Main;
            return prod ? (main ? s.appIdProduction : s.secondAppIdProduction) : (main ? s.appIdStaging : s.secondAppIdStaging);
        }
    }

    public static string SecretKey
    {
        get
        {
            var s = Instance;
            bool prod = s.environment == Environment.Production;
            bool main = s.appType == AppType.Main;
            return prod ? (main ? s.secretKeyProduction : s.secondSecretKeyProduction) : (main ? s.secretKeyStaging : s.secondSecretKeyStaging);
        }
    }

    public static string EncryptionKey => Instance.encryptionKey;
    public static string GameFilesRoot => Instance.gameFilesRoot;
    public static bool IsDebugBuild => Instance.isDebugBuild;
    public static bool IgnoreBuildSpaceModification => Instance.ignoreBuildSpaceModification;
    public static bool EnableLog => Instance.EnableVelaLog;
    /// <summary>"Staging", "Production" or "Development".</summary>
    public static string EnvironmentName => Instance.environment.ToString();
}
