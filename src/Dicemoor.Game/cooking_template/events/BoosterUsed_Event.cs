using V.Core;

namespace V.Tessarin;

/// <summary>A booster's effect is over.</summary>
public sealed class BoosterUsed_Event : GameEvent
{
}
