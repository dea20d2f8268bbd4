/*
 * Decides which plate receives an ingredient, based on what customers have open.
 * DistributeToAssemblies first tries the plates already in Pipelines, then starts a matching
 * recipe on a free plate and moves that plate to Pipelines. A false result means that no plate
 * took the ingredient.
 */
namespace V.Tessarin.Example;

/// <summary>
/// The example game's plate step: an ingredient goes onto the oldest plate that still needs it for an open
/// order recipe, or starts that recipe on a free plate. A burnt item never goes onto a plate.
/// </summary>
public class ExampleOrderDistributer : OrderDistributerBase
{
    public ExampleOrderDistributer(Consumer[] customers, Assembly[] plates, IngredientPreparator[] ingredientPreparators,
        RecipePreparator[] recipePreparators, RuntimeMatchData? matchData)
        : base(customers, plates, ingredientPreparators, recipePreparators, matchData) { }

    public override bool TakesIngredientFromPreparator(IngredientPreparator preparator, int index, bool isPremiumIng)
    {
        // Refuses a burnt item before the base class can route it.
        if (preparator.preparationPoints[index].IsOverPrepared) return false;
        return base.TakesIngredientFromPreparator(preparator, index, isPremiumIng);
    }

    /// <summary>
    /// Evaluated lazily in customer order, so the caller takes a list before it starts changing
    /// plates.
    /// </summary>
    private IEnumerable<Recipe> OpenOrderRecipes() =>
        consumers.Where(c => c != null && !c.IsDestroyed && c.Interactable)
            .SelectMany(c => c.Order).Where(r => r is not NullRecipe && !r.IsRecipeCompleted);

    /// <summary>
    /// An optional counts only if this order requires it.
    /// </summary>
    private static bool Needs(Recipe order, IngredientData ingredient) =>
        order.Ingredients!.Any(s => s.Data == ingredient) || order.Optionals!.Any(s => s.IsRequired && s.Data == ingredient);

    public override bool DistributeToAssemblies(IngredientData ingredient, bool isPremiumIng)
    {
        var orders = OpenOrderRecipes().Where(o => Needs(o, ingredient)).ToList();
        foreach (var plate in Pipelines)
        {
            // Plates and orders are matched by recipe data, not by instance; the first matching
            // order decides the optionals.
            var target = orders.FirstOrDefault(o => o.RecipeData == plate.Recipe.RecipeData);
            if (target == null || !plate.CanTakeIngredient(ingredient).Item1) continue;
            if (!WantedOptional(plate.Recipe, target, ingredient)) continue;
            if (plate.TakesIngredient(ingredient, isPremiumIng)) return true;
        }
        if (FreeAssemblies.Count == 0) return false;
        foreach (var order in orders)
        {
            // A recipe already on a plate in Pipelines is not started a second time, even if
            // several customers want it.
            if (Pipelines.Any(p => p.Recipe.RecipeData == order.RecipeData)) continue;
            var recipe = new Recipe(order.RecipeData!);
            if (recipe.CanTakeIngredient(ingredient).Item1 is false && !IsFirst(recipe, ingredient)) continue;
            var plate = FreeAssemblies[0];
            plate.Recipe = recipe;
            // Copies the order's required optionals to the new recipe before the plate is offered
            // the ingredient.
            foreach (var slot in recipe.Optionals!) slot.IsRequired = order.Optionals!.Any(o => o.IsRequired && o.Data == slot.Data);
            // A refusal resets the plate, so it stays free for the next order.
            if (!plate.TakesIngredient(ingredient, isPremiumIng)) { plate.Reset(); continue; }
            MoveToPipelines(plate);
            return true;
        }
        return false;
    }

    private static bool IsFirst(Recipe recipe, IngredientData ingredient) => recipe.Ingredients!.Length > 0 && recipe.Ingredients[0].Data == ingredient;

    /// <summary>
    /// True for a main slot still unfilled on the plate, or an optional the order requires.
    /// </summary>
    private static bool WantedOptional(Recipe plate, Recipe order, IngredientData ingredient) =>
        plate.Ingredients!.Any(s => !s.isFullfilled && s.Data == ingredient) || order.Optionals!.Any(o => o.IsRequired && o.Data == ingredient);
}
