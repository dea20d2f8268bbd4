using V.Core;

namespace V.Tessarin;

/// <summary>Asks every active booster and perk to switch off (turn change).</summary>
public sealed class DeactivateBooster_Event : GameEvent
{
}
