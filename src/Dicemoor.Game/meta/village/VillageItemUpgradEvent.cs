using V.Core;

/// <summary>A building upgrade or repair was bought (isDone false) or has finished its animation (true).</summary>
public sealed class VillageItemUpgradEvent : GameEvent
{
    public bool isDone;

    public VillageItemUpgradEvent(bool isDone) => this.isDone = isDone;
}
