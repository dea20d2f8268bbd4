using Dicemoor.Engine;

public partial class AnalyticsEvent
{
    private sealed class RematchFlag { public bool Value; }

    private static readonly HostLocal<RematchFlag> rematch = new(() => new RematchFlag());

    /// <summary>Whether the running match was started as a rematch.</summary>
    public static bool IsRematch { get => rematch.Value.Value; set => rematch.Value.Value = value; }
}
