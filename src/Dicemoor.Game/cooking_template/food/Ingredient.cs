using V.Tessarin;

/// <summary>An ingredient with a cooked flag; one that needs no preparator counts as cooked.</summary>
public class Ingredient
{
    public IngredientData data;
    public bool isCooked;

    public Ingredient(IngredientData data) => this.data = data;

    public bool IsCooked => isCooked || !data.RequiresPreparation;
}
