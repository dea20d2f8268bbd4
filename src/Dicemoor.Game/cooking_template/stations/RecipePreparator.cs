/*
 * Runs a station that cooks whole recipes on its points. TakesRecipe checks that a recipe is
 * complete and hands the same object to the first free point, Update moves the cooking on, and
 * SelectItem raises a click event for a done recipe or clears a burnt one after repeated taps. A
 * done recipe stays on its point until RemoveItem is called. The query methods find recipes by
 * state, so callers need not read the timers.
 */
using System.Numerics;
using Dicemoor.Engine;
using V.Core;

namespace V.Tessarin;

/// <summary>Cooks whole recipes of its type taken from plates; a cooked recipe goes back onto a free plate.</summary>
public partial class RecipePreparator : Component
{
    public string type = "";
    public PreparationPoint[] preparationPoints = Array.Empty<PreparationPoint>();
    public Action<Recipe>? OnDataSet;
    public Action<int>? OnReset;
    private TapCounter? taps;
    public int lastPreparatorIndex = -1;

    public string Type => type;
    private TapCounter Taps => taps ??= new TapCounter(this);

    /// <summary>Takes a recipe whose required slots are filled (and one optional, when it has optionals) onto a free point.</summary>
    public bool TakesRecipe(Recipe recipe)
    {
        // An empty Ingredients set passes because Any finds no unfilled slot; a null one is
        // refused.
        if (recipe.Ingredients == null || recipe.Ingredients.Any(s => !s.isFullfilled)) return false;
        // Null or empty optionals skip this test; with three of them, one filled slot is enough.
        if (recipe.Optionals is { Length: > 0 } opts && !opts.Any(s => s.isFullfilled)) return false;
        foreach (var point in preparationPoints)
        {
            if (point.IsOccupied) continue;
            point.SetData(recipe);
            OnDataSet?.Invoke(recipe);
            return true;
        }
        return false;
    }

    public void SelectItem(int index)
    {
        if (index >= preparationPoints.Length) return;
        var t = Taps;
        // Taps on the same point count 0, 1, 2, so the third quick one clears a burnt recipe; a
        // tap on another point starts at 0.
        if (index == lastPreparatorIndex) t.consecutiveTaps++;
        else t.consecutiveTaps = 0;
        lastPreparatorIndex = index;
        t.Restart();
        var point = preparationPoints[index];
        if (point.IsOverPrepared && t.consecutiveTaps >= 2)
        {
            RemoveItem(index);
            EventManager.Raise(new ClickedItemInRecipePreparator_Event(this, index, point.Recipe, true));
            lastPreparatorIndex = -1;
        }
        else if (point.IsDonePreparing)
        {
            lastPreparatorIndex = -1;
            // The last argument is false for a done recipe and true for a burnt one. The done
            // recipe is still on its point here.
            EventManager.Raise(new ClickedItemInRecipePreparator_Event(this, index, point.Recipe, false));
        }
    }

    public void RemoveItem(int index)
    {
        preparationPoints[index].Reset();
        OnReset?.Invoke(index);
    }

    protected override void Update()
    {
        float dt = global::Dicemoor.Engine.Time.DeltaTime;
        foreach (var point in preparationPoints) point.Cook(dt);
    }

    public Recipe GetRecipeAtIndex(int index) => preparationPoints[index].Recipe;

    /// <summary>
    /// Looks for the very same object, not an equal recipe, and gives -1 when it is absent, still
    /// cooking or burnt.
    /// </summary>
    public int GetRecipeIndex(Recipe recipe) =>
        Array.FindIndex(preparationPoints, p => p.IsDonePreparing && !p.IsOverPrepared && ReferenceEquals(p.Recipe, recipe));

    public (Recipe, int)? GetCookedRecipe()
    {
        for (int i = 0; i < preparationPoints.Length; i++)
            if (preparationPoints[i].IsDonePreparing) return (preparationPoints[i].Recipe, i);
        return null;
    }

    public int GetOverPreparedRecipe() => Array.FindIndex(preparationPoints, p => p.IsOverPrepared);

    /// <summary>
    /// Free points are left out before IsPartOfRecipe is asked; cooking, done and burnt recipes all
    /// count if they match.
    /// </summary>
    public int CountRecipeInPreparatorPoints(Recipe recipe) =>
        preparationPoints.Count(p => p.Recipe is not NullRecipe && recipe.IsPartOfRecipe(p.Recipe, true));

    /// <summary>
    /// Falls back to the station's own position when the point has no graphics.
    /// </summary>
    public Vector3 GetPreparatorPointPosition(int index) => preparationPoints[index].graphics?.Position ?? Transform.Position;

    public void EnableOverPrepare()
    {
        foreach (var p in preparationPoints) p.CanOverPrepare = true;
    }
}
