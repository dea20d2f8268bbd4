using System.Numerics;
using Dicemoor.Engine;

namespace V.Tessarin;

/// <summary>A recipe's picture: one child per ingredient it can show, named like the ingredient asset.</summary>
public class VisualRecipe : Component
{
    [Serializable]
    public class VisualRecipeIngredientVariation
    {
        public string IngredientName = "";
        public int variationIndex;
    }

    public Recipe? recipe;
    public Vector3 assemblyOffset;
    public List<VisualRecipeIngredientVariation> ingredientVariations = new();
    public bool isAnOrder = true;
    protected Dictionary<string, SpriteRenderer> ingredientGraphics = new();

    public Dictionary<string, SpriteRenderer> Graphics => ingredientGraphics;
    public Vector3 AssemblyOffset => assemblyOffset;

    public virtual void Init(Recipe recipe, bool isAnOrder)
    {
        this.recipe = recipe;
        this.isAnOrder = isAnOrder;
        foreach (var slot in (recipe.Ingredients ?? Array.Empty<Recipe.Ingredient>()).Concat(recipe.Optionals ?? Array.Empty<Recipe.Ingredient>()))
        {
            var child = Transform.Find(slot.Data.name);
            var renderer = child?.GameObject.GetComponent<SpriteRenderer>();
            if (renderer == null) continue;
            int variation = ingredientVariations.FirstOrDefault(v => v.IngredientName == slot.Data.name)?.variationIndex ?? 0;
            bool cooking = slot.Data.RequiresPreparation || (recipe.RecipeData?.RequirePreparation ?? false);
            var set = cooking && (recipe.IsPrepared || isAnOrder) ? slot.Data.preparedIcons : slot.Data.defaultIcons;
            if (variation < set.Length) renderer.sprite = set[variation];
            // A second entry under one name is refused, as the table is keyed by ingredient name.
            ingredientGraphics.TryAdd(slot.Data.name, renderer);
        }
        UpdateVisuals();
    }

    public virtual void UpdateVisuals()
    {
        if (recipe == null) return;
        foreach (var slot in recipe.Ingredients ?? Array.Empty<Recipe.Ingredient>())
            if (ingredientGraphics.TryGetValue(slot.Data.name, out var r)) r.GameObject.SetActive(isAnOrder || slot.isFullfilled);
        foreach (var slot in recipe.Optionals ?? Array.Empty<Recipe.Ingredient>())
            if (ingredientGraphics.TryGetValue(slot.Data.name, out var r)) r.GameObject.SetActive(isAnOrder ? slot.IsRequired : slot.isFullfilled);
    }

    public virtual void MarkAsFinished() { }

    /// <summary>Empties the picture table so a later Init starts afresh (the recipe points redraw a cooked recipe so).</summary>
    public void ClearGraphics() => ingredientGraphics.Clear();
}
