using V.Core;

namespace V.Tessarin;

/// <summary>A plate was thrown away with its recipe.</summary>
public sealed class RecipeDiscard_Event : GameEvent
{
    public Recipe Recipe;

    public RecipeDiscard_Event(Recipe recipe)
    {
        Recipe = recipe;
    }
}
