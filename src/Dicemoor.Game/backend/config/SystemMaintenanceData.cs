namespace VelaX;

/// <summary>Whether the service is under maintenance, with its text.</summary>
public sealed class SystemMaintenanceData
{
    public bool isMaintenanceEnabled { get; set; }
    public string? maintenanceText { get; set; }
}
