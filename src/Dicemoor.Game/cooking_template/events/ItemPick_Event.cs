using V.Core;

namespace V.Tessarin;

/// <summary>A grid cell was taken.</summary>
public sealed class ItemPick_Event : GameEvent
{
}
