using V.Core;

namespace V.Tessarin;

/// <summary>A booster, perk or mini booster started.</summary>
public sealed class BoosterActivated_Event : GameEvent
{
}
