/*
 * Keeps what the backend replies brought on one component per host, which outlives scene changes.
 * The static getters and setters go through Instance, which finds or creates that component when
 * needed, so callers need no setup; Awake registers it and removes a second copy.
 * MasterConfigRequest fills the raw configuration and the verdicts, and GetVelaData and
 * GetGameSpecificData pick their blocks from the raw one at each call.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>What the backend requests learn: master configuration, version file, balancing group and the server clock.</summary>
public sealed partial class GameData : Component
{
    private sealed class Slot { public GameData? Value; }

    private static readonly HostLocal<Slot> instance = new(() => new Slot());

    public VersionFileData? versionFileData;
    public MasterConfigRequest.Data? masterConfigData;
    /// <summary>
    /// Verdicts worked out from masterConfigData. They are written only for a reply that caused no
    /// redirect, so this can still be null or older while masterConfigData is already new.
    /// </summary>
    public MasterConfigRequest.MasterConfigData? baseMasterConfigData;
    public string balancingFileGroup = "";
    public Data? data;
    /// <summary>
    /// Server time at the moment of start: the setter subtracts the uptime and the getter adds the
    /// current one. Set to 12:00:00 at 30 seconds, it holds 11:59:30 and reads 12:01:00 at 90
    /// seconds.
    /// </summary>
    private DateTime serverTime;

    public static GameData Instance
    {
        get
        {
            var slot = instance.Value;
            // A destroyed component counts as absent, so the next access finds or creates another.
            if (slot.Value is { IsDestroyed: false } held) return held;
            slot.Value = FindObjectOfType<GameData>() ?? new GameObject("VelaXGameData").AddComponent<GameData>();
            return slot.Value;
        }
    }

    protected override void Awake()
    {
        var slot = instance.Value;
        // The reference test lets a component pass that Instance put in the slot before its Awake
        // ran.
        if (slot.Value != null && !slot.Value.IsDestroyed && !ReferenceEquals(slot.Value, this))
        {
            Destroy(GameObject);
            return;
        }
        slot.Value = this;
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>The server's UTC time, carried forward by the time since start.</summary>
    public static DateTime ServerTime
    {
        get => Instance.serverTime.AddSeconds(Time.RealtimeSinceStartup);
        set
        {
            try { Instance.serverTime = value.ToUniversalTime().AddSeconds(-Time.RealtimeSinceStartup); }
            catch (ArgumentOutOfRangeException)
            {
                // A date too near the lowest DateTime, such as the default value, underflows when
                // the uptime is subtracted; Clock.UtcNow then takes its place in the same form.
                Log.Info("Server Time Is Not Set");
                Instance.serverTime = Clock.UtcNow.AddSeconds(-Time.RealtimeSinceStartup);
            }
        }
    }

    public static void SetVersionFileData(string jsonData) => Instance.versionFileData = Json.Deserialize<VersionFileData>(jsonData);
    public static VersionFileData? GetVersionFileData() => Instance.versionFileData;
    public static void SetMasterConfigData(MasterConfigRequest.Data? masterConfigData) => Instance.masterConfigData = masterConfigData;
    public static MasterConfigRequest.Data? GetMasterConfigData() => Instance.masterConfigData;
    public static void SetBaseMasterConfigData(MasterConfigRequest.MasterConfigData? data) => Instance.baseMasterConfigData = data;
    public static MasterConfigRequest.MasterConfigData? GetBaseMasterConfigData() => Instance.baseMasterConfigData;
    public static void SetBalancingFileGroup(string balancingFileGroup) => Instance.balancingFileGroup = balancingFileGroup ?? "";
    public static string GetBalancingFileGroup() => Instance.balancingFileGroup;

    /// <summary>The maker-side block of the master configuration, or a default one with zero and false values.</summary>
    public static Data GetVelaData() => Instance.masterConfigData?.velax_data?.data ?? new Data();

    /// <summary>JSON text of the configuration's game block, or of an empty text.</summary>
    public static string GetGameSpecificData()
    {
        var config = Instance.masterConfigData;
        return config?.velax_data != null ? Json.Serialize(config.game_data) : Json.Serialize("");
    }
}
