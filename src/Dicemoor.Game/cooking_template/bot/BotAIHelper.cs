/*
 * Compares demand with supply for the bot: the order counts say what customers want, and the
 * assembly and preparator counts say what is already on its way. Nothing is cached; each call
 * walks the arrays given to the constructor, so an answer holds only for the state at that moment.
 * Ingredients are matched by their data object, recipes through the comparison methods of Recipe.
 */
namespace V.Tessarin;

/// <summary>Counts over the bot side's objects: what the orders still need and what the side already holds.</summary>
public class BotAIHelper
{
    public Consumer[] consumers;
    public IngredientPreparator[] ingredientPreparators;
    public RecipePreparator[] recipePreparators;
    public Assembly[] assemblies;
    public RuntimeMatchData? runtimeMatchData;

    public BotAIHelper(Consumer[] consumers, IngredientPreparator[] ingredientPreparators, RecipePreparator[] recipePreparators,
        Assembly[] assemblies, RuntimeMatchData? runtimeMatchData)
    {
        this.consumers = consumers;
        this.ingredientPreparators = ingredientPreparators;
        this.recipePreparators = recipePreparators;
        this.assemblies = assemblies;
        this.runtimeMatchData = runtimeMatchData;
    }

    public BotAIHelper(PlayerObjectReferences references, RuntimeMatchData? runtimeMatchData)
        : this(references.Consumers, references.IngredientPreparators, references.RecipePreparators, references.Assemblies, runtimeMatchData) { }

    /// <summary>
    /// Drops empty slots, placeholders and finished recipes, so the ingredient counts cover only
    /// recipes still to be completed.
    /// </summary>
    private static IEnumerable<Recipe> OpenRecipes(Consumer c) =>
        c.Order.Where(r => r != null && r is not NullRecipe && !r.IsRecipeCompleted);

    public int CountIngredientInOrders(IngredientData ingredient) => consumers.Sum(c => CountIngredientInConsumerOrder(ingredient, c));

    public int CountIngredientInConsumerOrder(IngredientData ingredient, Consumer customer)
    {
        if (customer.Order.Length == 0 || !customer.Interactable) return 0;
        // Optionals count only when the order requires them: a recipe listing the ingredient
        // twice, plus once as a required optional, adds 3; an optional that is not required adds
        // nothing.
        return OpenRecipes(customer).Sum(r =>
            r.Ingredients!.Count(s => s.Data == ingredient) + r.Optionals!.Count(s => s.Data == ingredient && s.IsRequired));
    }

    /// <summary>
    /// Counts filled slots on occupied assemblies only. A recipe with two matching slots, one of
    /// them filled, adds 1, because the other is still a need and not a stock.
    /// </summary>
    public int CountIngredientInAssemblies(IngredientData ingredient) =>
        assemblies.Where(a => !a.IsAvailable).Sum(a =>
            a.Recipe.Ingredients!.Count(s => s.Data == ingredient && s.isFullfilled) + a.Recipe.Optionals!.Count(s => s.Data == ingredient && s.isFullfilled));

    public int CountIngredientInPreparators(IngredientData ingredient) => ingredientPreparators.Sum(p => p.CountIngredientInPreparatorPoints(ingredient));

    public int CountRecipeInOrders(Recipe recipe) => consumers.Sum(c => CountRecipeInConsumerOrder(recipe, c));

    public int CountRecipeInConsumerOrder(Recipe recipe, Consumer customer)
    {
        if (customer.Order.Length == 0 || !customer.Interactable) return 0;
        // The order goes in unfiltered, unlike in the ingredient count, so IsPartOfRecipe alone
        // decides about completed and placeholder entries.
        return customer.Order.Count(o => recipe.IsPartOfRecipe(o, true));
    }

    public int CountRecipeInAssembles(Recipe recipe)
    {
        // An assembly holding the placeholder is left out before matching, so an empty one cannot
        // count as a partial recipe.
        int n = assemblies.Count(a => a.Recipe is not NullRecipe && recipe.IsPartOfRecipe(a.Recipe, false));
        return n + recipePreparators.Sum(p => p.CountRecipeInPreparatorPoints(recipe));
    }

    public bool SameRecipeInOrders(Recipe recipe) =>
        consumers.Any(c => c.Order.Any(o => o != null && recipe.CompareWithOrderRecipe(o).Item1));

    public bool HaveFreeAssembly() => assemblies.Any(a => a.IsAvailable);

    public bool HaveFreeIngPreparator() => ingredientPreparators.Any(p => p.HaveFreePrepPoint());

    /// <summary>
    /// The first recipe in list order that uses the ingredient decides. If it appears in a recipe
    /// tagged A and later in one tagged B, only A gives true. Without match data the answer is
    /// false.
    /// </summary>
    public bool CheckIngredientRecipeTag(string tag, IngredientData ingredient)
    {
        var recipes = runtimeMatchData?.ArenaSetup?.RecipesData.recipes ?? Array.Empty<RecipeData>();
        var first = recipes.FirstOrDefault(r => r.ingredients.Contains(ingredient) || r.optionals.Contains(ingredient));
        return first != null && first.tag == tag;
    }

    public Consumer? GetMaxScoreConsumer()
    {
        Consumer? best = null;
        int bestScore = int.MinValue;
        foreach (var c in consumers.Where(c => c.Interactable))
        {
            int sum = c.Order.Where(r => r != null && r is not NullRecipe).Sum(r =>
                r.Ingredients!.Sum(s => s.Data.defaultScore) + r.Optionals!.Where(s => s.IsRequired).Sum(s => s.Data.defaultScore));
            // The strict comparison keeps the earlier customer on a tie: sums of 30, 50 and 50
            // pick the second. Starting from int.MinValue lets even an empty order, with sum 0, be
            // chosen.
            if (sum > bestScore) { best = c; bestScore = sum; }
        }
        // With no interactable customer this falls back to the first one, interactable or not;
        // null comes back only when there are no consumers.
        return best ?? consumers.FirstOrDefault();
    }

    /// <summary>
    /// One order entry matched by a prepared assembly is enough; the rest of the order may still be
    /// missing.
    /// </summary>
    public bool ConsumerCanBeServed(Consumer customer) =>
        customer.Order.Length > 0
        && customer.Order.Any(o => o != null && assemblies.Any(a => a.Recipe.CompareWithOrderRecipe(o).Item1 && a.Recipe.IsPrepared));
}
