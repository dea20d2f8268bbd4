using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

/// <summary>
/// The tutorial controller. Callers reach it through <see cref="instance"/>; without one in the
/// scenes no tutorial runs.
/// </summary>
public class FTUEManager : Component
{
    public const string CheckpointKey = "FTUECheckpoint";

    private static readonly HostLocal<Slot> slot = new(() => new Slot());

    private sealed class Slot { public FTUEManager? Value; }

    public static FTUEManager? instance => slot.Value.Value is { IsDestroyed: false } f ? f : null;

    /// <summary>Step counter of the tutorial match.</summary>
    public int ftueProgress;
    /// <summary>Scripted dice outcomes of the tutorial match, by step.</summary>
    public List<int> rolls = [6, 1, 3];
    /// <summary>Squares short of home of the human's last peg in the tutorial match.</summary>
    public int pegPosFromHome = 4;

    protected override void Awake() => slot.Value.Value = this;

    private static int Completed
    {
        get
        {
            if (!PlayerPrefs.HasKey(CheckpointKey)) PlayerPrefs.SetInt(CheckpointKey, 0);
            return PlayerPrefs.GetInt(CheckpointKey, 0);
        }
    }

    /// <summary>True when that checkpoint is the next one due.</summary>
    public bool ShouldShowFTUE(int checkpoint) => checkpoint == Completed + 1;

    public bool IsFTUEComplete() => Completed >= 6;

    public void HideCurrentSetp() => ftueProgress++;

    public void ShowNextMatchFTUEStep() { }

    public void DisableClickableArea() { }

    public void SendFTUEAnalytics(AnalyticsEvent.EventType type, string text) =>
        AnalyticsEvent.SendEvent([type.ToString(), "", text], false);

    /// <summary>The first match's tutorial is running (a controller exists and checkpoint 1 is due).</summary>
    public static bool FirstMatchRunning => instance?.ShouldShowFTUE(1) ?? false;

    /// <summary>The tutorial is incomplete (false when there is no controller).</summary>
    public static bool Incomplete => instance != null && !instance.IsFTUEComplete();
}
