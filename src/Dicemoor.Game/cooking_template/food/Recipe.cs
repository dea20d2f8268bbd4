/*
 * Tracks how far a recipe has been filled and what it scores. The constructor turns a shared
 * RecipeData into slots of its own, so progress stays out of the design-time data. TakesIngredient
 * checks the limit and RecipeExtension's rules, then has Fill update the slot, the count and the
 * score table together. IsRecipeCompleted and Score are worked out from that state on each read,
 * so neither needs refreshing.
 */
using Dicemoor.Engine;

namespace V.Tessarin;

/// <summary>A runtime recipe: which slots an order asks for or a plate holds, with their scores.</summary>
public class Recipe
{
    /// <summary>One required or optional slot.</summary>
    public class Ingredient
    {
        public bool isFullfilled;
        public IngredientData Data;
        public bool IsRequired;
        public bool isPremium;

        public Ingredient(IngredientData data) => Data = data;

        public bool IsFullfilled { get => isFullfilled; set => isFullfilled = value; }
        public bool IsPremium { get => isPremium; set => isPremium = value; }
    }

    protected Ingredient[]? ingredients;
    protected Ingredient[]? optionals;
    public RecipeData? RecipeData;
    /// <summary>Score per slot; the table may be shared with another recipe after a serve.</summary>
    public Dictionary<Ingredient, int> IngredientScores = new();
    public Prefab? PictureTemplate;
    public int NoElementsTaken;
    public bool IsPrepared;

    /// <summary>
    /// Leaves the slot arrays and RecipeData null, as in NullRecipe; that is why the methods test
    /// them first.
    /// </summary>
    protected Recipe() { }

    public Recipe(RecipeData definition)
    {
        RecipeData = definition;
        PictureTemplate = definition.pictureTemplate;
        IsPrepared = !definition.RequirePreparation;
        // ToArray fixes the slots: the score table is keyed by slot object, so two slots for one
        // ingredient keep separate scores.
        ingredients = definition.ingredients.Select(d => new Ingredient(d)).ToArray();
        optionals = definition.optionals.Select(d => new Ingredient(d)).ToArray();
        foreach (var slot in ingredients) IngredientScores[slot] = slot.Data.defaultScore;
        foreach (var slot in optionals) IngredientScores[slot] = 0;
    }

    public Ingredient[]? Ingredients => ingredients;
    public Ingredient[]? Optionals => optionals;

    public int Score => IngredientScores.Values.Sum();

    public bool IsRecipeCompleted =>
        ingredients != null && optionals != null
        && ingredients.All(s => s.isFullfilled) && optionals.All(s => !s.IsRequired || s.isFullfilled);

    /// <summary>Fills the first matching slot when the order and category rules allow; answers whether it did.</summary>
    public bool TakesIngredient(IngredientData ingredient, bool isPremium)
    {
        if (ingredients == null || optionals == null || RecipeData == null) return false;
        // OrderRuleFailure compares ids and makes required slots fill left to right: for distinct
        // A, B, C with only A filled, C yields 2 and is refused.
        if (NoElementsTaken == RecipeData.maxNoElements || RecipeExtension.OrderRuleFailure(this, ingredient) >= 0) return false;
        var required = ingredients.FirstOrDefault(s => !s.isFullfilled && s.Data == ingredient);
        if (required != null) { Fill(required, isPremium); return true; }
        if (ingredients.Any(s => !s.isFullfilled)) return false;
        if (RecipeExtension.CategoryTaken(this, ingredient)) return false;
        var optional = optionals.FirstOrDefault(s => !s.isFullfilled && s.Data == ingredient && s.IsRequired);
        if (optional == null) return false;
        Fill(optional, isPremium);
        return true;
    }

    private void Fill(Ingredient slot, bool isPremium)
    {
        slot.isFullfilled = true;
        NoElementsTaken++;
        slot.isPremium = isPremium;
        // Replaces the slot's entry: two required slots worth 10 give Score 20, and filling one as
        // premium worth 25 makes it 35.
        IngredientScores[slot] = isPremium ? slot.Data.premiumScore : slot.Data.defaultScore;
    }

    public void Reset()
    {
        if (ingredients == null || optionals == null) return;
        foreach (var s in ingredients) { s.isFullfilled = false; s.isPremium = false; }
        foreach (var s in optionals) { s.isFullfilled = true; s.isPremium = false; }
        // Score reads 0 from here until slots are filled again or the table is rebuilt.
        IngredientScores.Clear();
        NoElementsTaken = 0;
    }

    public override string ToString() => RecipeData?.Name ?? "none";
}
