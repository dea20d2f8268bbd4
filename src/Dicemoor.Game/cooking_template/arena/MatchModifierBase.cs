namespace V.Tessarin;

/// <summary>A hook to change a side's objects at set-up; the base changes nothing.</summary>
public class MatchModifierBase
{
    public virtual void ModifyMatch(GameplayGrid grid, Assembly[] plates, Consumer[] customers,
        IngredientPreparator[] ingredientPreparators, RecipePreparator[] recipePreparators)
    { }
}
