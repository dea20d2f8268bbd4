using Dicemoor.Engine;

/// <summary>The app-wide panel manager; holds shared data assets others read through it.</summary>
public partial class UIPanelManager : Component
{
    private sealed class Slot { public UIPanelManager? Value; }

    private static readonly HostLocal<Slot> slot = new(() => new Slot());

    public static UIPanelManager? Instance => slot.Value.Value is { IsDestroyed: false } m ? m : null;

    public PegSO PegSO = new();
    public InGameSoundFX InGameSoundFX = new();

    protected override void Awake()
    {
        slot.Value.Value = this;
        DontDestroyOnLoad(GameObject);
    }
}
