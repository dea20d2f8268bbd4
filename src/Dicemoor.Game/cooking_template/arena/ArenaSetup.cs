using V.Tessarin.Example;

namespace V.Tessarin;

/// <summary>A match's content: grid ingredients, orderable recipes, the two factories, a modifier and the side movement.</summary>
public class ArenaSetup
{
    protected IOrderFactory? orderManager;
    protected IIngredientFactory? ingredientManager;
    public IngredientData[] IngredientsData = Array.Empty<IngredientData>();
    public RecipesData RecipesData = new();
    public MatchModifierBase? matchModifier;
    public PlayerMovement? PlayerMovement;

    /// <summary>Made on first use from the recipe definitions and kept for the run.</summary>
    public IOrderFactory OrderManager
    {
        get => orderManager ??= new OrderManager(RecipesData.recipes);
        set => orderManager = value;
    }

    /// <summary>Made on first use from the ingredient list and kept for the run.</summary>
    public IIngredientFactory IngredientManager
    {
        get => ingredientManager ??= new IngredientManger(IngredientsData);
        set => ingredientManager = value;
    }

    public IngredientData? GetIngredientWithId(int id) => IngredientsData.FirstOrDefault(i => i.id == id);
}
