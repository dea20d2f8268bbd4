using Dicemoor.Engine;

public partial class AnalyticsEvent
{
    private sealed class LaunchFlag { public bool Value = true; }

    private static readonly HostLocal<LaunchFlag> launch = new(() => new LaunchFlag());

    /// <summary>True from launch until the first home screen has reported it.</summary>
    public static bool isLaunchSequence { get => launch.Value.Value; set => launch.Value.Value = value; }
}
