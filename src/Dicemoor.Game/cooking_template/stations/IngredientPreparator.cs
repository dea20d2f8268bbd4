/*
 * Runs a station whose points each cook one ingredient. TakesIngredient fills the lowest free
 * point, Update advances the points, and SelectItem turns taps into either a pick-up event or the
 * disposal of a burnt item. A picked item stays on its point until RemoveItem frees it and tells
 * OnReset. The type only goes out with the callbacks and the Type property; ingredients are not
 * compared with it here, so the caller chooses the station.
 */
using Dicemoor.Engine;

namespace V.Tessarin;

/// <summary>Cooks single ingredients of its type on a few points; a done item may burn where the point allows it.</summary>
public partial class IngredientPreparator : Component
{
    public string type = "";
    public PreparationPoint[] preparationPoints = Array.Empty<PreparationPoint>();
    public Action<string, int, IngredientData, bool>? OnDataSet;
    public Action<string, int>? OnReset;
    private TapCounter? taps;
    public int lastPreparatorIndex = -1;

    public string Type => type;
    public int consecutiveTaps => Taps.consecutiveTaps;
    /// <summary>
    /// Made on first use because a field initializer cannot pass this.
    /// </summary>
    private TapCounter Taps => taps ??= new TapCounter(this);

    /// <summary>Puts a cooking ingredient on the first free point; false for a raw ingredient or when all are taken.</summary>
    public bool TakesIngredient(IngredientData ingredient, bool isPremium)
    {
        if (!ingredient.RequiresPreparation) return false;
        for (int i = 0; i < preparationPoints.Length; i++)
        {
            var point = preparationPoints[i];
            if (point.IsOccupied) continue;
            point.SetData(ingredient, isPremium);
            point.HavePremiumIngredient = isPremium;
            OnDataSet?.Invoke(type, i, ingredient, isPremium);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Makes the same choice as TakesIngredient without changing anything. A null result means
    /// refused, while a null icon inside the result only means that the free point has no Icon.
    /// </summary>
    public (GameObject? icon, int index)? CanTakeIngredient(IngredientData ingredient)
    {
        if (!ingredient.RequiresPreparation) return null;
        for (int i = 0; i < preparationPoints.Length; i++)
            if (!preparationPoints[i].IsOccupied) return (preparationPoints[i].Icon?.GameObject, i);
        return null;
    }

    public void SelectItem(int index)
    {
        var t = Taps;
        // The first tap on a point gives 0 and the next two give 1 and 2, so a burnt item goes on
        // the third tap, provided no gap lets the counter's half second run out.
        if (index == lastPreparatorIndex) t.consecutiveTaps++;
        else t.consecutiveTaps = 0;
        lastPreparatorIndex = index;
        t.Restart();
        if (index >= preparationPoints.Length) return;
        var point = preparationPoints[index];
        if (point.IsOverPrepared && t.consecutiveTaps >= 2)
        {
            // Thrown away, not picked up: no pick-up event, or the burnt item would be handed on to a plate.
            RemoveItem(index);
            lastPreparatorIndex = -1;
        }
        else if (point.IsDonePreparing)
        {
            // Forgetting the point makes the next tap start again from 0.
            lastPreparatorIndex = -1;
            Raise(index, point);
        }
    }

    private void Raise(int index, PreparationPoint point) =>
        V.Core.EventManager.Raise(new ClickedItemInIngredientPreparator_Event(this, index, point.Data, point.HavePremiumIngredient));

    /// <summary>
    /// Resets before calling OnReset, so listeners find the point already free. The index must be a
    /// valid one.
    /// </summary>
    public void RemoveItem(int index)
    {
        preparationPoints[index].Reset();
        OnReset?.Invoke(type, index);
    }

    protected override void Update()
    {
        float dt = global::Dicemoor.Engine.Time.DeltaTime;
        foreach (var point in preparationPoints) point.Cook(dt);
    }

    public IngredientData? GetIngredientAtIndex(int index) => preparationPoints[index].Data;

    /// <summary>
    /// Gives the first done point holding this ingredient and its premium flag, or (-1, false);
    /// burnt items do not count.
    /// </summary>
    public (int, bool) GetCookedIngredientIndex(IngredientData ingredient)
    {
        for (int i = 0; i < preparationPoints.Length; i++)
        {
            var p = preparationPoints[i];
            if (p.IsDonePreparing && !p.IsOverPrepared && p.Data == ingredient) return (i, p.HavePremiumIngredient);
        }
        return (-1, false);
    }

    public (IngredientData, bool)? GetCookedIngredient()
    {
        foreach (var p in preparationPoints)
            if (p.IsDonePreparing && p.Data != null) return (p.Data, p.HavePremiumIngredient);
        return null;
    }

    public int GetOverPreparedIngredientIndex() => Array.FindIndex(preparationPoints, p => p.IsOverPrepared);

    /// <summary>
    /// Counts the ingredient in whatever state it is, burnt included.
    /// </summary>
    public int CountIngredientInPreparatorPoints(IngredientData ingredient) => preparationPoints.Count(p => p.Data == ingredient);

    public Transform? GetPreparationPointTransform(int index) => preparationPoints[index].Icon?.Transform;

    public bool HaveFreePrepPoint() => preparationPoints.Any(p => !p.IsOccupied);

    /// <summary>
    /// An item that is already done starts counting towards burnt from the next Cook.
    /// </summary>
    public void EnableOverPrepare()
    {
        foreach (var p in preparationPoints) p.CanOverPrepare = true;
    }
}
