/*
 * Moves one side's items by keeping its plates in two lists: free plates and pipelines that hold a
 * recipe. An ingredient from the grid tries the preparators first and then DistributeToAssemblies,
 * which a subclass overrides to fill plates. A recipe taken from a preparator, or started by a
 * subclass through MoveToPipelines, puts its plate in the pipelines; sending it to cook, serving
 * it or discarding it puts the plate back at the end of the free list. The bool results tell the
 * caller whether the item was accepted.
 */
using V.Core;

namespace V.Tessarin;

/// <summary>
/// Routes one side's items: grid ingredients to preparators, cooked items and recipes between plates and
/// preparators, prepared plates to customers. The base puts no ingredient onto plates.
/// </summary>
public class OrderDistributerBase
{
    protected readonly List<Consumer> consumers;
    protected readonly List<Assembly> freeAssemblies;
    protected readonly IngredientPreparator[] ingredientPreparators;
    protected readonly RecipePreparator[] recipePreparators;
    protected readonly RuntimeMatchData? runtimeMatchData;
    private readonly List<Assembly> assemblyPipelines = new();

    public OrderDistributerBase(Consumer[] customers, Assembly[] plates, IngredientPreparator[] ingredientPreparators,
        RecipePreparator[] recipePreparators, RuntimeMatchData? matchData)
    {
        consumers = new List<Consumer>(customers);
        freeAssemblies = new List<Assembly>(plates);
        this.ingredientPreparators = ingredientPreparators;
        this.recipePreparators = recipePreparators;
        runtimeMatchData = matchData;
    }

    /// <summary>Plates holding a recipe, oldest first (a copy).</summary>
    public IReadOnlyList<Assembly> AssemblyPipelines => assemblyPipelines.ToArray();
    public IReadOnlyList<Assembly> FreeAssemblies => freeAssemblies.ToArray();

    /// <summary>Moves a plate that just received a recipe into the pipelines; for subclasses that start recipes on plates.</summary>
    protected void MoveToPipelines(Assembly plate)
    {
        // Call this once per recipe: Remove ignores a plate that is not free, but Add does not
        // check for one already listed.
        freeAssemblies.Remove(plate);
        assemblyPipelines.Add(plate);
    }

    /// <summary>
    /// The live list, unlike the copy from AssemblyPipelines, so a subclass must not change it
    /// while looping over it.
    /// </summary>
    protected List<Assembly> Pipelines => assemblyPipelines;

    public virtual bool TakesIngredientFromGrid(GridCell cell, Action<global::Dicemoor.Engine.Transform>? callback)
    {
        var ingredient = cell.Ingredient;
        if (ingredient == null) return false;
        // A preparator gets the first chance. If none accepts, an ingredient that requires
        // preparation is refused here, so it cannot reach a plate raw.
        if (DistributeToIngredientPreparators(ingredient, cell.HavePremiumIngredient)) return true;
        if (ingredient.RequiresPreparation) return false;
        return DistributeToAssemblies(ingredient, cell.HavePremiumIngredient);
    }

    public virtual bool TakesIngredientFromPreparator(IngredientPreparator preparator, int index, bool isPremiumIng)
    {
        var ingredient = preparator.GetIngredientAtIndex(index);
        return ingredient != null && DistributeToAssemblies(ingredient, isPremiumIng);
    }

    /// <summary>Takes the recipe from the first preparator of the type; with two of a type, name the preparator instead.</summary>
    public bool TakesRecipeFromPreparator(string preparatorType, int index)
    {
        var preparator = recipePreparators.FirstOrDefault(p => p.type == preparatorType);
        return preparator != null && TakesRecipeFromPreparator(preparator, index);
    }

    /// <summary>Puts the cooked recipe of this preparator's point onto the first free plate.</summary>
    public virtual bool TakesRecipeFromPreparator(RecipePreparator preparator, int index)
    {
        // Both checks come before the plate leaves the free list, so a refusal changes nothing.
        if (freeAssemblies.Count == 0 || !recipePreparators.Contains(preparator)) return false;
        var plate = freeAssemblies[0];
        freeAssemblies.RemoveAt(0);
        plate.Recipe = preparator.GetRecipeAtIndex(index);
        assemblyPipelines.Add(plate);
        return true;
    }

    /// <summary>
    /// Without RecipeData the comparison with true fails, so such a plate is refused.
    /// </summary>
    public virtual bool TakesRecipeFromAssemblies(Assembly plate) =>
        plate.Recipe.RecipeData?.RequirePreparation == true && DistributeToRecipePreparator(plate);

    public virtual bool DistributeToIngredientPreparators(IngredientData ingredient, bool isPremiumIng)
    {
        if (ingredientPreparators.Length == 0) return false;
        // The type is compared first, so TakesIngredient is called on matching preparators only;
        // when one refuses, the next of that type is tried.
        foreach (var p in ingredientPreparators)
            if (p.type == ingredient.goesInPreparator && p.TakesIngredient(ingredient, isPremiumIng)) return true;
        return false;
    }

    public virtual bool DistributeToRecipePreparator(Assembly plate)
    {
        var recipe = plate.Recipe;
        if (recipePreparators.Length == 0 || recipe.IsPrepared) return false;
        foreach (var p in recipePreparators)
        {
            // TakesRecipe comes last in the test because it hands the recipe over; the plate
            // changes lists only once a preparator has accepted.
            if (p.type != recipe.RecipeData?.goesInPreparator || !p.TakesRecipe(recipe)) continue;
            assemblyPipelines.Remove(plate);
            freeAssemblies.Add(plate);
            return true;
        }
        return false;
    }

    /// <summary>The plate step; the base accepts every ingredient and places none.</summary>
    public virtual bool DistributeToAssemblies(IngredientData ingredient, bool isPremiumIng) => true;

    /// <summary>
    /// The fullest recipe comes first: 3 filled slots stand before 1. Afterwards the list is no
    /// longer in order of arrival, and plates with equal counts may change places.
    /// </summary>
    public virtual void SortPipelines() => assemblyPipelines.Sort((a, b) => b.Recipe.FilledSlots().CompareTo(a.Recipe.FilledSlots()));

    /// <summary>Serves every prepared plate that matches a recipe of the customer's order (read afresh per plate).</summary>
    public virtual bool OnConsumerTap(Consumer customer)
    {
        if (!customer.Interactable) return false;
        var served = new List<Assembly>();
        // The loop runs over a snapshot and removes served plates only at the end, so the list may
        // change while customers are being served.
        foreach (var plate in assemblyPipelines.ToArray())
        {
            if (!plate.Recipe.IsPrepared) continue;
            foreach (var orderRecipe in customer.Order)
            {
                if (orderRecipe is NullRecipe) continue;
                if (!plate.Recipe.CompareWithOrderRecipe(orderRecipe).Item1) continue;
                // The order recipe gets the plate's scores and premium flags before FinishRecipe
                // receives it, and the plate is reset only when nothing more is read from it.
                TakeOver(orderRecipe, plate.Recipe);
                freeAssemblies.Add(plate);
                served.Add(plate);
                customer.FinishRecipe(orderRecipe);
                plate.Reset();
                // One plate serves one recipe at most, so the search stops at the first match.
                break;
            }
        }
        foreach (var plate in served) assemblyPipelines.Remove(plate);
        return served.Count > 0;
    }

    private static void TakeOver(Recipe orderRecipe, Recipe plateRecipe)
    {
        orderRecipe.IngredientScores = plateRecipe.IngredientScores;
        CopyPremium(orderRecipe.Ingredients, plateRecipe.Ingredients);
        CopyPremium(orderRecipe.Optionals, plateRecipe.Optionals);
    }

    private static void CopyPremium(Recipe.Ingredient[]? to, Recipe.Ingredient[]? from)
    {
        if (to == null || from == null) return;
        // Flags are paired by position up to the shorter array: with 3 and 2 entries, only the
        // first 2 are copied.
        for (int i = 0; i < to.Length && i < from.Length; i++) to[i].isPremium = from[i].isPremium;
    }

    /// <summary>Pairs prepared plates (ids) with the order recipes (indices) they would serve.</summary>
    public virtual (List<int>, List<int>) CanServeConsumer(Consumer customer)
    {
        var plates = new List<int>();
        var indices = new List<int>();
        if (!customer.Interactable) return (plates, indices);
        foreach (var plate in assemblyPipelines)
        {
            if (!plate.Recipe.IsPrepared) continue;
            var order = customer.Order;
            for (int i = 0; i < order.Length; i++)
            {
                if (order[i] == null || !plate.Recipe.CompareWithOrderRecipe(order[i]).Item1) continue;
                // Each plate and each index is used once, which keeps the lists parallel. If two
                // plates both match recipes 0 and 1, the first plate takes 0 and the second takes
                // 1.
                if (plates.Contains(plate.Id) || indices.Contains(i)) continue;
                indices.Add(i);
                plates.Add(plate.Id);
            }
        }
        return (plates, indices);
    }

    public virtual void DiscardAssembly(Assembly plate)
    {
        // A plate outside the pipelines is ignored, so a second discard neither raises the event
        // again nor lists the plate as free twice.
        if (!assemblyPipelines.Contains(plate)) return;
        // Raised before Reset so that listeners still get the discarded recipe from the plate.
        EventManager.Raise(new RecipeDiscard_Event(plate.Recipe));
        freeAssemblies.Add(plate);
        plate.Reset();
        assemblyPipelines.Remove(plate);
    }

    public virtual bool CanDistributeIngredient(IngredientData ingredient) => false;
}
