using V.Core;

namespace V.Tessarin;

/// <summary>A recipe is ready to be served.</summary>
public sealed class RecipeReadyToBeServed_Event : GameEvent
{
    public Recipe Recipe;

    public RecipeReadyToBeServed_Event(Recipe recipe)
    {
        Recipe = recipe;
    }
}
