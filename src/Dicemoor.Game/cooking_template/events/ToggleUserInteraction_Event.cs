using V.Core;

namespace V.Tessarin;

/// <summary>Enables or disables the players' taps and the human's booster control.</summary>
public sealed class ToggleUserInteraction_Event : GameEvent
{
    public bool ShouldEnableInteraction;

    public ToggleUserInteraction_Event(bool shouldEnableInteraction)
    {
        ShouldEnableInteraction = shouldEnableInteraction;
    }
}
