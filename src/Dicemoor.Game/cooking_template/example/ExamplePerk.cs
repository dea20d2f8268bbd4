using Dicemoor.Engine;

namespace V.Tessarin.Example;

/// <summary>
/// The example's perk: everything still cooking on the side's stations finishes at once. It needs no charge;
/// once done it switches itself off so the side's booster stays usable.
/// </summary>
public class ExamplePerk : BoosterBase
{
    public static readonly Prefab Template = new("ExamplePerk", go => go.AddComponent<ExamplePerk>());

    /// <summary>Left on the clock, so the station's next cooking step is the one that finishes the item.</summary>
    private const float LastMoment = 0.0001f;

    public override void ActivatedBooster(List<object>? values)
    {
        int hurried = 0;
        foreach (var p in playerSceneObjects?.IngredientPreparators ?? Array.Empty<IngredientPreparator>())
            foreach (var point in p.preparationPoints)
                if (point.IsOccupied && point.timer < point.Time) { point.timer = point.Time - LastMoment; hurried++; }
        foreach (var p in playerSceneObjects?.RecipePreparators ?? Array.Empty<RecipePreparator>())
            foreach (var point in p.preparationPoints)
                if (point.IsOccupied && point.timer < point.Time) { point.timer = point.Time - LastMoment; hurried++; }
        OnBoosterStepDone?.Invoke(0, new List<object> { hurried });
        Done();
        DeactivateBooster();
    }
}
