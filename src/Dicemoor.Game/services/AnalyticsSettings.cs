using Dicemoor.Engine;
using Dicemoor.Engine.Assets;

/// <summary>Analytics settings from "startup/analytics": the environment name of slot 19 and the local outlet's file.</summary>
public sealed class AnalyticsSettings
{
    public const string AssetPath = "startup/analytics";

    private static readonly HostLocal<AnalyticsSettings> current = new(() => Resources.Load<AnalyticsSettings>(AssetPath) ?? new AnalyticsSettings());

    public string environment = "Development";
    public string outletFile = "analytics.jsonl";

    public static AnalyticsSettings Current => current.Value;
}
