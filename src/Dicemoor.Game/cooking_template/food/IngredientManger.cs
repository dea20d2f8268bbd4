using Dicemoor.Engine;
using V.Core;

namespace V.Tessarin.Example;

/// <summary>The default ingredient factory: a uniformly random ingredient of its list, whatever the cell.</summary>
public class IngredientManger : IIngredientFactory
{
    public IngredientData[] ingredients;

    public IngredientManger(IngredientData[] ingredients) => this.ingredients = ingredients;

    public void Init() => Log.Info("[IngredientManager] reset");

    public IngredientData? GenerateIngredient(GridCell cell) => ingredients.Random();
}
