/*
 * Pairs a perk's name with its side; the constructor takes the side first, the reverse of
 * PerkButton_Event.
 */
using V.Core;

namespace V.Tessarin;

/// <summary>A perk reported it is done.</summary>
public sealed class PerkUsed_Event : GameEvent
{
    public bool isPlayerPerk;
    public string perkName;

    public PerkUsed_Event(bool isPlayerPerk, string perkName)
    {
        this.isPlayerPerk = isPlayerPerk;
        this.perkName = perkName;
    }
}
