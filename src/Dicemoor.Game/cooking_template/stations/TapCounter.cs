using Dicemoor.Engine;

namespace V.Tessarin;

/// <summary>Counts taps on one station; the count drops back to 0 half a second (real time) after the last tap.</summary>
public sealed class TapCounter
{
    private readonly Component owner;
    private readonly Action reset;
    public int consecutiveTaps;

    public TapCounter(Component owner)
    {
        this.owner = owner;
        reset = () => consecutiveTaps = 0;
    }

    /// <summary>Cancels the pending reset and schedules a new one 0.5 s of real time ahead.</summary>
    public void Restart()
    {
        owner.CancelInvoke(reset);
        EngineHost.Current.Invokes.Schedule(owner, reset, 0.5f, -1, true);
    }

    public void Cancel() => owner.CancelInvoke(reset);
}
