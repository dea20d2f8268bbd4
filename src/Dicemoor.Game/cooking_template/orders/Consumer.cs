/*
 * Holds a customer's current order and carries it from assignment to completion or expiry. Setting
 * Order replaces the recipes, rebuilds the pictures and notifies listeners such as ConsumerTimer,
 * which restarts its clock. FinishRecipe completes one recipe at a time, and the last one raises
 * OnOrderComplete. The customer never draws its own next order; a listener assigns it, possibly
 * from inside that event.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

namespace V.Tessarin;

/// <summary>A customer of one side: always holds one order and shows a picture per ordered recipe.</summary>
public class Consumer : Component, IPointerClickHandler
{
    public int Id;
    public Transform? graphics;
    /// <summary>Vertical spacing of the order pictures, world units.</summary>
    public float ingredientSize = 0.8f;
    /// <summary>
    /// Runs parallel to recipes: slot i shows recipe i, and is null when there is no picture or the
    /// recipe is finished.
    /// </summary>
    protected List<VisualRecipe?> visualRecipes = new();
    public bool isLocalPlayerConsumer;
    protected Recipe[] recipes = Array.Empty<Recipe>();
    public Action<Consumer>? OnOrderComplete, OnOrderExpired;
    public Action<int, int, Recipe>? OnRecipeComplete;
    public Action<Recipe[], int>? OnOrderReceived;
    public Action<GameplayGrid?, PlayerObjectReferences?>? DoBooster;
    public Action? OnInteractableStateChanged;
    /// <summary>
    /// Counts the orders received, not the recipes in them.
    /// </summary>
    protected int recipeCount;
    public List<Recipe> CompleteOrder = new();
    protected bool interactable = true;
    protected bool wasServed;

    public List<VisualRecipe?> VisualRecipes => visualRecipes;
    public int RecipeCount => recipeCount;
    public bool IsLocalPlayerConsumer => isLocalPlayerConsumer;
    public bool WasServed { get => wasServed; set => wasServed = value; }

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; OnInteractableStateChanged?.Invoke(); }
    }

    public Recipe[] Order
    {
        get => recipes;
        set
        {
            recipes = value;
            CompleteOrder = new List<Recipe>(value);
            recipeCount++;
            SpawnRecipePictures();
            OnOrderReceived?.Invoke(value, Id);
            // Cleared after the listeners have run: ConsumerTimer checks WasServed while
            // restarting, so after a served order a new one with zero time does not expire inside
            // this setter.
            wasServed = false;
        }
    }

    public virtual void SpawnRecipePictures()
    {
        ClearRecipePictures();
        var parent = graphics ?? Transform;
        int n = recipes.Length;
        for (int i = 0; i < n; i++)
        {
            var recipe = recipes[i];
            if (recipe.PictureTemplate == null) { visualRecipes.Add(null); continue; }
            var go = EngineObject.Instantiate(recipe.PictureTemplate, parent);
            // Centres the column on the parent, first recipe on top. With three recipes and a
            // spacing of 0.8 the offsets are 0.8, 0 and -0.8.
            go.Transform.Position = parent.Position + new Vector3(0, ingredientSize * (n - 1) / 2f - ingredientSize * i, 0);
            go.Transform.LocalRotationZ = 0;
            var picture = go.GetComponent<VisualRecipe>()!;
            picture.Init(recipe, true);
            visualRecipes.Add(picture);
        }
    }

    public virtual void ClearRecipePictures()
    {
        foreach (var p in visualRecipes)
            if (p != null && !p.IsDestroyed) EngineObject.DestroyImmediate(p.GameObject);
        visualRecipes.Clear();
    }

    /// <summary>Completes the first order recipe that is this very object; any other recipe changes nothing.</summary>
    public void FinishRecipe(Recipe recipe)
    {
        int index = Array.IndexOf(recipes, recipe);
        if (index >= 0) OnRecipeFinish(index, recipe);
    }

    public virtual void OnRecipeFinish(int index, Recipe recipe)
    {
        // Listeners are told before Complete runs, so they see the recipe as it was until now.
        OnRecipeComplete?.Invoke(index, Id, recipe);
        if (index < visualRecipes.Count)
        {
            var p = visualRecipes[index];
            if (p != null && !p.IsDestroyed) EngineObject.DestroyImmediate(p.GameObject);
            visualRecipes[index] = null;
        }
        recipes[index].Complete();
        CheckAndCompleteOrder();
    }

    public bool CheckAndCompleteOrder()
    {
        // All is true for an empty array, so an order without recipes counts as finished.
        if (!recipes.All(r => r.IsRecipeCompleted)) return false;
        FinishedOrder();
        return true;
    }

    public virtual void FinishedOrder()
    {
        // The flag and the pictures are settled before the event, because a listener may assign
        // the next order in it. Done afterwards, they would mark that new order as served and
        // destroy its pictures.
        wasServed = true;
        ClearRecipePictures();
        OnOrderComplete?.Invoke(this);
    }

    /// <summary>
    /// Leaves the order and its pictures in place; replacing them is up to the listener.
    /// </summary>
    public virtual void OrderExpired() => OnOrderExpired?.Invoke(this);

    public void ResetRecipe(Recipe recipe)
    {
        if (recipes.Contains(recipe)) recipe.Reset();
    }

    public void OnClick() => EventManager.Raise(new OnConsumerTap_Event(this));

    public void OnPointerClick(PointerEventData eventData) => OnClick();
}
