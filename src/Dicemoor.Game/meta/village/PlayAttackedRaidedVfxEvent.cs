using System.Numerics;
using V.Core;

/// <summary>A coin burst at a place: level 0 small, 1 medium, 2 or more full.</summary>
public sealed class PlayAttackedRaidedVfxEvent : GameEvent
{
    public Vector3 itemPosition;
    public int level;

    public PlayAttackedRaidedVfxEvent(Vector3 itemPosition, int level)
    {
        this.itemPosition = itemPosition;
        this.level = level;
    }
}
