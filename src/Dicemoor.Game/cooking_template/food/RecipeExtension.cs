using V.Core;

namespace V.Tessarin;

/// <summary>The plate and serving rules over runtime recipes, and their scoring.</summary>
public static class RecipeExtension
{
    /// <summary>
    /// Index k of the unfilled required slot the ingredient would fill while slot k - 1 is still unfilled; -1 when
    /// the ingredient may go on. Only the first unfilled slot holding it counts, so a recipe may name an ingredient twice.
    /// </summary>
    internal static int OrderRuleFailure(Recipe recipe, IngredientData ingredient)
    {
        var slots = recipe.Ingredients!;
        for (int k = 0; k < slots.Length; k++)
        {
            if (slots[k].isFullfilled || slots[k].Data.id != ingredient.id) continue;
            return k > 0 && !slots[k - 1].isFullfilled ? k : -1;
        }
        return -1;
    }

    internal static bool CategoryTaken(Recipe recipe, IngredientData ingredient) =>
        !string.IsNullOrEmpty(ingredient.category)
        && recipe.Optionals!.Any(s => s.isFullfilled && s.Data.category == ingredient.category);

    private static bool HasSlots(Recipe? r) => r != null && r is not NullRecipe && r.Ingredients != null && r.Optionals != null;

    public static (bool, string) CanTakeIngredient(this Recipe recipe, IngredientData ingredient)
    {
        if (!HasSlots(recipe) || recipe.RecipeData == null) return (false, "");
        if (recipe.NoElementsTaken == recipe.RecipeData.maxNoElements) return (false, "");
        int failing = OrderRuleFailure(recipe, ingredient);
        if (failing >= 0) return (false, "You need to pick " + Localisation.T(recipe.Ingredients![failing - 1].Data.name) + " first");
        if (recipe.Ingredients!.Any(s => !s.isFullfilled && s.Data == ingredient)) return (true, "");
        var open = recipe.Ingredients!.FirstOrDefault(s => !s.isFullfilled);
        if (open != null)
            return string.IsNullOrEmpty(open.Data.category)
                ? (false, "You need to pick " + Localisation.T(open.Data.name) + " first")
                : (false, "You need to pick a " + open.Data.category + " first");
        if (CategoryTaken(recipe, ingredient)) return (false, "");
        if (recipe.Optionals!.Any(s => !s.isFullfilled && s.Data == ingredient && s.IsRequired)) return (true, "");
        return (false, "");
    }

    /// <summary>Whether a plate's recipe serves an ordered recipe; ingredients compare as the same definition.</summary>
    public static (bool, string) CompareWithOrderRecipe(this Recipe recipe, Recipe? orderRecipe)
    {
        if (orderRecipe == null || orderRecipe is NullRecipe || orderRecipe.IsRecipeCompleted) return (false, "");
        if (!HasSlots(recipe) || !HasSlots(orderRecipe)) return (false, Localisation.T("order_is_incomplete"));
        // Every ordered ingredient needs its own filled slot on the plate: a plate with less does not serve.
        var wanted = orderRecipe.Ingredients!.Select(s => s.Data).ToList();
        foreach (var slot in recipe.Ingredients!)
            if (!wanted.Remove(slot.Data) || !slot.isFullfilled) return (false, Localisation.T("order_is_wrong"));
        if (wanted.Count > 0) return (false, Localisation.T("order_is_incomplete"));
        var extras = orderRecipe.Optionals!.Where(s => s.IsRequired).Select(s => s.Data).ToList();
        foreach (var slot in recipe.Optionals!)
        {
            bool asked = extras.Contains(slot.Data);
            if (asked && !slot.isFullfilled) return (false, Localisation.T("order_is_incomplete"));
            if (!asked && slot.isFullfilled) return (false, Localisation.T("order_is_wrong"));
        }
        return (true, "");
    }

    public static bool IsPartOfRecipe(this Recipe recipe, Recipe? otherRecipe, bool comparedWithOrderRecipe)
    {
        if (otherRecipe == null || otherRecipe is NullRecipe || otherRecipe.IsRecipeCompleted) return false;
        if (!HasSlots(recipe) || !HasSlots(otherRecipe)) return false;
        var wanted = otherRecipe.Ingredients!.Select(s => s.Data).ToList();
        if (recipe.Ingredients!.Any(s => !wanted.Contains(s.Data))) return false;
        var allowed = otherRecipe.Optionals!.Where(s => comparedWithOrderRecipe ? s.IsRequired : s.isFullfilled).Select(s => s.Data).ToList();
        return recipe.Optionals!.Where(s => s.isFullfilled).All(s => allowed.Contains(s.Data));
    }

    public static bool CanUseIngredient(this Recipe recipe, IngredientData ingredient)
    {
        if (!HasSlots(recipe)) return false;
        if (recipe.Ingredients!.Any(s => s.Data == ingredient)) return true;
        if (recipe.Ingredients!.Any(s => !s.isFullfilled)) return false;
        return recipe.Optionals!.Any(s => s.Data == ingredient && s.IsRequired);
    }

    public static void RefreshIngredientsScore(this Recipe recipe)
    {
        if (!HasSlots(recipe)) return;
        recipe.IngredientScores.Clear();
        foreach (var s in recipe.Ingredients!) recipe.IngredientScores[s] = s.Data.defaultScore;
        foreach (var s in recipe.Optionals!) recipe.IngredientScores[s] = s.IsRequired ? s.Data.defaultScore : 0;
    }

    /// <summary>The summed scores of the complete recipes; the others count 0.</summary>
    public static int TotalScore(this Recipe[]? recipes) =>
        recipes == null ? 0 : recipes.Where(r => r != null && r.IsRecipeCompleted).Sum(r => r.Score);

    /// <summary>Marks every required slot and every optional slot marked required filled; scores are kept.</summary>
    public static void Complete(this Recipe recipe)
    {
        if (!HasSlots(recipe)) return;
        foreach (var s in recipe.Ingredients!) s.isFullfilled = true;
        foreach (var s in recipe.Optionals!) if (s.IsRequired) s.isFullfilled = true;
    }

    /// <summary>Slots filled so far, required and optional.</summary>
    public static int FilledSlots(this Recipe recipe) =>
        !HasSlots(recipe) ? 0 : recipe.Ingredients!.Count(s => s.isFullfilled) + recipe.Optionals!.Count(s => s.isFullfilled);
}
