namespace V.Tessarin;

/// <summary>Stands where there is no recipe: an empty plate or point, a recipe thrown away. It has no slots.</summary>
public sealed class NullRecipe : Recipe
{
    public NullRecipe() { }
}
