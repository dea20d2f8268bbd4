/*
 * Identifies a perk by name and side, since the name alone does not tell whose it is.
 */
using V.Core;

namespace V.Tessarin;

/// <summary>A perk button was pressed.</summary>
public sealed class PerkButton_Event : GameEvent
{
    public string perkName;
    public bool isPlayerPerk;

    public PerkButton_Event(string perkName, bool isPlayerPerk)
    {
        this.perkName = perkName;
        this.isPlayerPerk = isPlayerPerk;
    }
}
