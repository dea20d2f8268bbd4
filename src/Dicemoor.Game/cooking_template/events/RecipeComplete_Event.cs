/*
 * Carries the served recipe itself, with a flag that tells listeners which side it belongs to.
 */
using V.Core;

namespace V.Tessarin;

/// <summary>One ordered recipe was served.</summary>
public sealed class RecipeComplete_Event : GameEvent
{
    public bool PlayerRecipe;
    public Recipe Recipe;

    public RecipeComplete_Event(bool playerRecipe, Recipe recipe)
    {
        PlayerRecipe = playerRecipe;
        Recipe = recipe;
    }
}
