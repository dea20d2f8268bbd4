using V.Core;

/// <summary>Spins were won; the top bar animates them.</summary>
public sealed class SpinInOutTrigger : GameEvent
{
    public int SpinAmount;

    public SpinInOutTrigger(int spinAmount)
    {
        SpinAmount = spinAmount;
    }
}
