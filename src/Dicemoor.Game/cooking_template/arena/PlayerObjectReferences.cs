/*
 * Holds one side's player, stations and order distributer, empty or null until Set is called. Set
 * overwrites all six together and only then raises OnObjectsSet, so a listener reads one complete
 * set.
 */
namespace V.Tessarin;

/// <summary>One side's objects for components that do not sit on the side's scene object.</summary>
public class PlayerObjectReferences
{
    public Player? Player;
    public Consumer[] Consumers = Array.Empty<Consumer>();
    public Assembly[] Assemblies = Array.Empty<Assembly>();
    public IngredientPreparator[] IngredientPreparators = Array.Empty<IngredientPreparator>();
    public RecipePreparator[] RecipePreparators = Array.Empty<RecipePreparator>();
    public OrderDistributerBase? OrderDistributer;
    public Action? OnObjectsSet;

    /// <summary>
    /// Arrays are stored as passed, not copied; if the owner later swaps in a new array, this
    /// object keeps the old one until Set runs again.
    /// </summary>
    public void Set(Player player, Consumer[] customers, Assembly[] plates, IngredientPreparator[] ingredientPreparators,
        RecipePreparator[] recipePreparators, OrderDistributerBase? distributer)
    {
        Player = player;
        Consumers = customers;
        Assemblies = plates;
        IngredientPreparators = ingredientPreparators;
        RecipePreparators = recipePreparators;
        OrderDistributer = distributer;
        OnObjectsSet?.Invoke();
    }
}
