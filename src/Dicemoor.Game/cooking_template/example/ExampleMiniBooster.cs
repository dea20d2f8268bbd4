using Dicemoor.Engine;

namespace V.Tessarin.Example;

/// <summary>The example's mini booster: a tip of bonus score, larger the sooner the order was completed.</summary>
public class ExampleMiniBooster : BoosterBase
{
    public static readonly Prefab Template = new("ExampleMiniBooster", go => go.AddComponent<ExampleMiniBooster>());

    public override void ActivatedBooster(List<object>? values)
    {
        float used = values is { Count: > 0 } && values[0] is float f ? f : 1f;
        playerSceneObjects?.Player?.AddBonusScore(used < 0.5f ? 3 : 1);
        Done();
        DeactivateBooster();
    }
}
