/*
 * Tells listeners which preparator and index were tapped. The item's data and premium flag travel
 * with the event, so they stay as given even if the preparator changes while it is handled; Data
 * may be null.
 */
using V.Core;

namespace V.Tessarin;

/// <summary>A done or burnt item of an ingredient preparator was tapped.</summary>
public sealed class ClickedItemInIngredientPreparator_Event : GameEvent
{
    private readonly IngredientPreparator p;
    private readonly int i;
    private readonly IngredientData? data;
    private readonly bool isPremiumIngredient;

    public ClickedItemInIngredientPreparator_Event(IngredientPreparator p, int i, IngredientData? data, bool isPremiumIngredient)
    {
        this.p = p;
        this.i = i;
        this.data = data;
        this.isPremiumIngredient = isPremiumIngredient;
    }

    public IngredientPreparator IngredientPreparator => p;
    public int Index => i;
    public IngredientData? Data => data;
    public bool IsPremiumIngredient => isPremiumIngredient;
}
