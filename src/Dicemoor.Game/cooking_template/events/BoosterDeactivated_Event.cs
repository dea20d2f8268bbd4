using V.Core;

namespace V.Tessarin;

/// <summary>A booster was switched off.</summary>
public sealed class BoosterDeactivated_Event : GameEvent
{
}
