using V.Core;

/// <summary>The seat whose pegs take taps; -1 for none.</summary>
public sealed class PegColliderEnable : GameEvent
{
    public int PegIndex;

    public PegColliderEnable(int pegIndex)
    {
        PegIndex = pegIndex;
    }
}
