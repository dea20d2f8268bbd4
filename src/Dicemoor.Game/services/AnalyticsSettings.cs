using Dicemoor.Engine;
using Dicemoor.Engine.Assets;

/// <summary>Analytics settings from "startup/analytics": the environment name of slot 19 and the local outlet's file and its bounds.</summary>
public sealed class AnalyticsSettings
{
    public const string AssetPath = "startup/analytics";

    private static readonly HostLocal<AnalyticsSettings> current = new(() => Resources.Load<AnalyticsSettings>(AssetPath) ?? new AnalyticsSettings());

    public string environment = "Development";
    public string outletFile = "analytics.jsonl";
    /// <summary>Past this size the file is moved to "name.1.ext" and a new one begins.</summary>
    public long outletMaxBytes = 1 << 20;
    /// <summary>Older files kept ("name.1.ext" newest); beyond them the oldest is deleted.</summary>
    public int outletKeepFiles = 3;
    /// <summary>Lines written together; a batch is also written this many real seconds after its first line.</summary>
    public int outletBatchLines = 32;
    public double outletBatchSeconds = 1;
    /// <summary>The per-click events that wait for a batch; every other event is written at once.</summary>
    public string[] outletBatchedEvents = ["DICE_CLICK_ACTION", "PEG_MOVE_ACTION"];

    public static AnalyticsSettings Current => current.Value;
}
