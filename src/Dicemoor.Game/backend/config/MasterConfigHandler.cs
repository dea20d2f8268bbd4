/*
 * Reduces a configuration to two update flags, a maintenance flag and their texts.
 * CheckForceUpdateAndMaintenence copies the running platform's block into fields, looks the device
 * up in both exemption lists, and only then calls GetUpdateStatus, which reads those fields; its
 * number is turned back into the public flags. The properties mean something only after that call.
 * MasterConfigRequest makes a new handler for each configuration, so nothing carries over from an
 * earlier one.
 */
using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>
/// Turns the master configuration into the update verdict (none, offered, forced) and the maintenance
/// flag for the running platform, the app's version and this device.
/// </summary>
public sealed class MasterConfigHandler
{
    private string? currentVersion;
    private string? lastForceUpdateVersion;
    private List<string>? ignoreFUDeviceList;
    private List<string>? ignoreSUMDeviceList;
    private bool ignoreDeviceForForceUpdate;
    private bool ignoreDeviceForSystemMaintenance;
    private bool isForceUpdateForOldUser;

    /// <summary>
    /// Holds two things in turn: first the server's is_force_update, which GetUpdateStatus reads,
    /// then the verdict, which is true for an offered update as well as a forced one.
    /// </summary>
    public bool isForceUpdateEnabled { get; private set; }
    public bool isUpdateSkippable { get; private set; }
    public bool isSystemMaintenanceEnabled { get; private set; }
    public string? forceUpdateInfo { get; private set; }
    public string? skipUpdateInfo { get; private set; }
    public string? systemMaintenanceInfo { get; private set; }

    public void CheckForceUpdateAndMaintenence(MasterConfigRequest.Data aData)
    {
        VelaLog.Debug(">>> RuntimePlatform : " + VelaXApp.RunningPlatform + " <<<");
        MasterConfigRequest.PlatformConfig? block = VelaXApp.RunningPlatform switch
        {
            VelaXApp.Platform.Android => aData.android_config,
            VelaXApp.Platform.IPhone => aData.ios_config,
            _ => null,
        };
        // Without a block the fields keep their values; on a new handler currentVersion is then
        // null, which ends in no update.
        if (block != null)
        {
            lastForceUpdateVersion = block.fu_config?.last_fu_version;
            currentVersion = block.fu_config?.current_version;
            isForceUpdateEnabled = block.fu_config?.is_force_update ?? false;
            isSystemMaintenanceEnabled = block.sum_config?.is_sum ?? false;
            forceUpdateInfo = block.fu_config?.force_update_text;
            skipUpdateInfo = block.fu_config?.skip_update_text;
            systemMaintenanceInfo = block.sum_config?.sum_text;
            ignoreFUDeviceList = block.fu_config?.device_ids;
            ignoreSUMDeviceList = block.sum_config?.device_ids;
        }
        string device = DeviceInfo.Current.DeviceId;
        VelaLog.DebugPrivate("<b>Device Id : " + device + "</b>");
        ignoreDeviceForForceUpdate = ignoreFUDeviceList?.Contains(device) ?? false;
        ignoreDeviceForSystemMaintenance = ignoreSUMDeviceList?.Contains(device) ?? false;
        switch (GetUpdateStatus())
        {
            case 1: isForceUpdateEnabled = true; isUpdateSkippable = true; break;
            case 2: isForceUpdateEnabled = true; isUpdateSkippable = false; break;
            // Status 0 overrides the server's flag, so an app already at the current version is
            // not asked to update even when is_force_update is set.
            default: isForceUpdateEnabled = false; break;
        }
    }

    /// <summary>Maintenance that applies to this device (the exemption list counts only here).</summary>
    public bool GetSystemMaintenanceStatus() => isSystemMaintenanceEnabled && !ignoreDeviceForSystemMaintenance;

    /// <summary>0 no update, 1 offered, 2 forced. A missing or malformed version offers nothing.</summary>
    private int GetUpdateStatus()
    {
        VelaLog.Debug("AppVersion : " + VelaXApp.Version + " | LastForceUpdateVersion : " + lastForceUpdateVersion + " | LatestVersion : " + currentVersion);
        if (!TryParse(VelaXApp.Version, out var app) || !TryParse(currentVersion, out var current)) return 0;
        isForceUpdateForOldUser = TryParse(lastForceUpdateVersion, out var last) && last > app;
        // Parts compare as numbers, so 1.10.0 is above 1.9.0. An app "1.0" is below a current
        // "1.0.0" and does get an update.
        if (current <= app) return 0;
        // Tested before both forcing rules, so exemption softens a forced update to an offered
        // one. With app 1.0.0 and current 1.2.0, a last forced version of 1.1.0 gives 2 and one of
        // 1.0.0 gives 1; an exempt device gets 1 either way.
        if (ignoreDeviceForForceUpdate) return 1;
        if (isForceUpdateEnabled) return 2;
        return isForceUpdateForOldUser ? 2 : 1;
    }

    /// <summary>Two to four non-negative integers joined by points; a missing part ranks below any present one.</summary>
    public static bool TryParse(string? text, out Version version)
    {
        // On failure the out value stays 0.0, so it may be used only when the result is true.
        version = new Version();
        if (string.IsNullOrWhiteSpace(text) || !Version.TryParse(text.Trim(), out var parsed) || parsed == null) return false;
        version = parsed;
        return true;
    }
}
