namespace V.Tessarin;

/// <summary>The recipes customers may order.</summary>
public class RecipesData
{
    public RecipeData[] recipes = Array.Empty<RecipeData>();

    public RecipeData[] Recipes => recipes;
}
