/*
 * Tells listeners which preparator and index a recipe came from. OverPrepared separates the two
 * cases, false for a done recipe and true for a burnt one, so a listener must read it before using
 * the recipe.
 */
using V.Core;

namespace V.Tessarin;

/// <summary>A done recipe was tapped, or a burnt one thrown away.</summary>
public sealed class ClickedItemInRecipePreparator_Event : GameEvent
{
    private readonly RecipePreparator recipePreparator;
    private readonly int index;
    private readonly Recipe recipe;
    private readonly bool overPrepared;

    public ClickedItemInRecipePreparator_Event(RecipePreparator recipePreparator, int index, Recipe recipe, bool overPrepared)
    {
        this.recipePreparator = recipePreparator;
        this.index = index;
        this.recipe = recipe;
        this.overPrepared = overPrepared;
    }

    public RecipePreparator RecipePreparator => recipePreparator;
    public int Index => index;
    public Recipe Recipe => recipe;
    public bool OverPrepared => overPrepared;
}
