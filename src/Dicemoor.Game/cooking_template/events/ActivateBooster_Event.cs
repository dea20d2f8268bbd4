using V.Core;

namespace V.Tessarin;

/// <summary>Asks to fire a side's booster.</summary>
public sealed class ActivateBooster_Event : GameEvent
{
    public bool PlayerBooster;

    public ActivateBooster_Event(bool playerBooster)
    {
        PlayerBooster = playerBooster;
    }
}
