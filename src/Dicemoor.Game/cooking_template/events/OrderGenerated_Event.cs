using V.Core;

namespace V.Tessarin;

/// <summary>An order began or ended; carries the recipes of that order.</summary>
public sealed class OrderGenerated_Event : GameEvent
{
    public bool PlayerOrder;
    public Recipe[] Recipes;

    public OrderGenerated_Event(bool playerOrder, Recipe[] recipes)
    {
        PlayerOrder = playerOrder;
        Recipes = recipes;
    }
}
