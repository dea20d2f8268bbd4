namespace V.Tessarin;

/// <summary>Draws the ingredient for a grid cell.</summary>
public interface IIngredientFactory
{
    void Init();
    IngredientData? GenerateIngredient(GridCell cell);
}
