/*
 * Shapes of the master configuration on its way in and of the answer on its way out. A reply is
 * read into MasterConfigResponseData, whose Data is kept in GameData: MasterConfigHandler reads
 * its platform block, SetBuildSpace its server_environment, and GameData's getters the other two
 * blocks. MasterConfigResponse then carries the verdicts to the caller. Blocks a reply may omit
 * are nullable, and readers must allow for null.
 */
namespace VelaX;

public sealed partial class MasterConfigRequest
{
    public sealed class MasterConfigResponseData : BaseResponseData
    {
        public Data? data;
    }

    public sealed class Data
    {
        public AndroidConfig? android_config;
        public iOSConfig? ios_config;
        public ServerEnvironment? server_environment;
        public GameData.ConfigData? velax_data;
        /// <summary>The game's own block, kept as read.</summary>
        public System.Text.Json.JsonElement? game_data;
    }

    /// <summary>
    /// Shared base, so the handler can choose the Android or iOS block once and read it through one
    /// type.
    /// </summary>
    public class PlatformConfig
    {
        public FuConfig? fu_config;
        public SumConfig? sum_config;
    }

    public sealed class AndroidConfig : PlatformConfig { }

    public sealed class iOSConfig : PlatformConfig { }

    public sealed class FuConfig
    {
        public string? current_version;
        public string? last_fu_version;
        public bool is_force_update;
        public string? skip_update_text;
        public string? force_update_text;
        /// <summary>
        /// Devices for which a forced update is only offered.
        /// </summary>
        public List<string>? device_ids;
    }

    public sealed class SumConfig
    {
        public bool is_sum;
        public string? sum_text;
        public List<string>? device_ids;
    }

    public sealed class ServerEnvironment
    {
        public BuildSpaceModifier? build_space_modifier;
    }

    /// <summary>
    /// The default values here apply when no GameVersions entry has exactly the app's version text.
    /// </summary>
    public sealed class BuildSpaceModifier
    {
        public string? DefaultGameFilesRoot;
        public string? VersionFileNameWithExtention;
        public string? DefaultBuildSpace;
        public string? DefaultAppType;
        public bool IsDebugBuild;
        public List<GameVersion>? GameVersions;
    }

    public sealed class GameVersion
    {
        public string? DefaultGameFilesRoot;
        public string? Version;
        public string? DefaultBuildSpace;
        public string? DefaultAppType;
        public bool IsDebugBuild;
        public List<Detail>? Details;
        public string? GameStatus;
        public List<string>? DeviceList;
    }

    /// <summary>
    /// Overrides the defaults of its GameVersion for the devices in DeviceIds; the first match in
    /// list order wins.
    /// </summary>
    public sealed class Detail
    {
        public string? PointToSpace;
        public string? AppType;
        public bool IsDebugBuild;
        public string? GameFilesRoot;
        public List<string>? DeviceIds;
    }

    public sealed class BuildVersion
    {
        public string? version;
        public int assetsVersionCode;
        public string? address;
        public string? deviceSpecificAddress;
        public List<string>? devices;
    }

    public sealed class AssetBundle
    {
        public string? defaultAddress;
        public List<BuildVersion>? buildVersions;
    }

    public sealed class MasterConfigResponse : Response
    {
        /// <summary>
        /// Starts non-null, but its two verdict blocks stay null when the request fails, so callers
        /// must test them.
        /// </summary>
        public MasterConfigData masterConfigData = new();
    }

    public sealed class MasterConfigData : BaseResponseData
    {
        public ForceUpdateData? forceUpdateData;
        public SystemMaintenanceData? systemMaintenanceData;
    }
}
