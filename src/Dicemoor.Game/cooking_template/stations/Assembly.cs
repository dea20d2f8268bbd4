/*
 * Holds the recipe being built on a plate, shows its picture and turns clicks into plate events.
 * Setting Recipe fills the plate, TakesIngredient adds to it, and Reset empties it; NullRecipe
 * stands for an empty plate throughout. Clicks change nothing here themselves: they raise
 * OnAssemblyTap_Event, and LocalHuman decides with the distributer whether to serve or discard.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

namespace V.Tessarin;

/// <summary>A plate: one recipe is built on it, sent to a recipe preparator, served or thrown away.</summary>
public class Assembly : Component, IPointerClickHandler
{
    public Transform? graphics;
    public float ingredientSize = 0.8f;
    protected Recipe recipe = new NullRecipe();
    protected VisualRecipe? visualRecipe;
    public Action<Recipe, int>? OnRecipeChanged;
    public Action<int, int, bool>? OnIngredientTaken;
    public Action<int>? OnAssemblyReset;
    public int Id;
    private TapCounter? taps;
    /// <summary>Real time since start of the previous tap, seconds.</summary>
    public float timeSinceLastTap;

    public Vector3 GraphicsPosition => (graphics ?? Transform).Position;
    public VisualRecipe? VisualRecipe => visualRecipe;
    public bool IsRecipeCompleted => recipe is not NullRecipe && recipe.IsRecipeCompleted;
    public bool IsAvailable => recipe is NullRecipe;
    private TapCounter Taps => taps ??= new TapCounter(this);

    public Recipe Recipe
    {
        get => recipe;
        set
        {
            recipe = value;
            // Assigning a NullRecipe stops here, leaving the picture in place and raising no
            // callback; use Reset to clear a plate fully.
            if (value is NullRecipe) return;
            // Changes the recipe object that was passed in: on a plate its optional ingredients
            // count as required too.
            foreach (var slot in value.Optionals ?? Array.Empty<Recipe.Ingredient>()) slot.IsRequired = true;
            MakePicture();
            OnRecipeChanged?.Invoke(value, Id);
        }
    }

    /// <summary>
    /// A cooked recipe accepts no more ingredients. A recipe without RecipeData counts as needing
    /// no preparation, so it is never cooked in this sense.
    /// </summary>
    private bool IsCooked => recipe.IsPrepared && (recipe.RecipeData?.RequirePreparation ?? false);

    public (bool, string) CanTakeIngredient(IngredientData ingredient)
    {
        if (recipe is NullRecipe || IsCooked) return (false, "");
        return recipe.CanTakeIngredient(ingredient);
    }

    public virtual bool TakesIngredient(IngredientData ingredient, bool isPremium)
    {
        // The recipe's own TakesIngredient runs last because it may change the recipe; the tests
        // before it only read.
        if (recipe is NullRecipe || IsCooked || !recipe.TakesIngredient(ingredient, isPremium)) return false;
        visualRecipe?.UpdateVisuals();
        OnIngredientTaken?.Invoke(ingredient.id, Id, isPremium);
        return true;
    }

    private void MakePicture()
    {
        DestroyPicture();
        if (recipe.PictureTemplate == null) return;
        var parent = graphics ?? Transform;
        var go = EngineObject.Instantiate(recipe.PictureTemplate, parent);
        go.Transform.Position = parent.Position;
        go.Transform.LocalRotationZ = 0;
        visualRecipe = go.GetComponent<VisualRecipe>();
        if (visualRecipe == null) return;
        visualRecipe.Init(recipe, false);
        // Replaces the position set above, as the offset can only be read once the VisualRecipe is
        // found.
        go.Transform.LocalPosition = visualRecipe.AssemblyOffset;
    }

    private void DestroyPicture()
    {
        // The picture may already have been destroyed elsewhere, so both null and IsDestroyed are
        // tested.
        if (visualRecipe != null && !visualRecipe.IsDestroyed) EngineObject.DestroyImmediate(visualRecipe.GameObject);
        visualRecipe = null;
    }

    public void Reset()
    {
        recipe = new NullRecipe();
        DestroyPicture();
        OnAssemblyReset?.Invoke(Id);
    }

    public void OnClick()
    {
        if (EventSystem.IsPointerOverUi() || recipe is NullRecipe) return;
        var t = Taps;
        t.consecutiveTaps++;
        t.Restart();
        // The second counted tap becomes a discard, and zeroing the count makes a third click
        // start a new pair.
        if (t.consecutiveTaps >= 2)
        {
            t.Cancel();
            t.consecutiveTaps = 0;
            OnDoubleTap();
        }
        else OnTap();
        // Written after OnTap, which therefore measures from the previous click and not from this
        // one.
        timeSinceLastTap = (float)global::Dicemoor.Engine.Time.RealtimeSinceStartup;
    }

    public virtual void OnTap()
    {
        float since = (float)global::Dicemoor.Engine.Time.RealtimeSinceStartup - timeSinceLastTap;
        // Both bounds are exclusive: 0.7 seconds after the stored tap raises the event, while 0.3
        // or 1.0 does not.
        if (since > 0.5f && since < 1f) EventManager.Raise(new OnAssemblyTap_Event(false, this));
    }

    public virtual void OnDoubleTap() => EventManager.Raise(new OnAssemblyTap_Event(true, this));

    public void OnPointerClick(PointerEventData eventData) => OnClick();
}
