using V.Core;

namespace V.Tessarin;

/// <summary>A booster reached its full charge.</summary>
public sealed class BoosterFull_Event : GameEvent
{
}
