namespace VelaX;

/// <summary>Whether an app update is needed and whether it may be skipped, with the service's texts.</summary>
public sealed class ForceUpdateData
{
    public bool isForceUpdateEnabled { get; set; }
    public bool isSkippable { get; set; }
    public string? forceUpdateText { get; set; }
    public string? skipUpdateText { get; set; }
}
