/*
 * Hands listeners the tapped cell along with the premium flag and tapping side given by the
 * raiser; the flag stays as given even if the cell changes later.
 */
using V.Core;

namespace V.Tessarin;

/// <summary>A grid cell was tapped.</summary>
public sealed class ClickedCell_Event : GameEvent
{
    private readonly GridCell cell;
    private readonly bool isPremiumIngredient;
    private readonly bool playerTap;

    public ClickedCell_Event(GridCell cell, bool isPremiumIngredient, bool playerTap)
    {
        this.cell = cell;
        this.isPremiumIngredient = isPremiumIngredient;
        this.playerTap = playerTap;
    }

    public GridCell Cell => cell;
    public bool IsPremiumIngredient => isPremiumIngredient;
    public bool PlayerTap => playerTap;
}
