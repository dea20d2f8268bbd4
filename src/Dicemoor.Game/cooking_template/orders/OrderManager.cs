using Dicemoor.Engine.Platform;
using V.Core;

namespace V.Tessarin.Example;

/// <summary>The default order factory: maybe a main dish, maybe a side, and a beverage when nothing else was drawn.</summary>
public class OrderManager : IOrderFactory
{
    public List<RecipeData> mainDishes = new(), sideDishes = new(), beverages = new();

    public OrderManager(RecipeData[] definitions)
    {
        foreach (var d in definitions)
        {
            if (d.tag == "Main") mainDishes.Add(d);
            else if (d.tag == "Side") sideDishes.Add(d);
            else if (d.tag == "Beverage") beverages.Add(d);
        }
    }

    public void Init() { }

    public Recipe[] GenerateOrder()
    {
        var order = new List<Recipe>();
        if (RandomSource.Range(0, 2) == 1) Add(order, mainDishes);
        if (RandomSource.Range(0, 2) == 1) Add(order, sideDishes);
        if (order.Count == 0 || RandomSource.Range(0, 2) == 1) Add(order, beverages);
        // An order with no recipe would expire at once and hand out the next, endlessly: take any dish there is.
        if (order.Count == 0) Add(order, mainDishes.Count > 0 ? mainDishes : sideDishes);
        return order.ToArray();
    }

    private void Add(List<Recipe> order, List<RecipeData> list)
    {
        var recipe = GenerateRecipeFromList(list);
        if (recipe != null) order.Add(recipe);
    }

    /// <summary>A recipe of a random definition; one optional slot, when there are any, is marked required.</summary>
    public Recipe? GenerateRecipeFromList(List<RecipeData> definitions)
    {
        var definition = definitions.Random();
        if (definition == null) return null;
        var recipe = new Recipe(definition);
        if (recipe.Optionals!.Length > 0) recipe.Optionals[RandomSource.Range(0, recipe.Optionals.Length)].IsRequired = true;
        return recipe;
    }
}
