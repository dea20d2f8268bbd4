using Dicemoor.Engine;

public partial class AnalyticsEvent
{
    private sealed class RematchFlag { public bool Value; }

    private static readonly HostLocal<RematchFlag> rematch = new(() => new RematchFlag());

    /// <summary>This match was started through the result screen's rematch button; cleared after its report.</summary>
    public static bool IsRematch { get => rematch.Value.Value; set => rematch.Value.Value = value; }
}
