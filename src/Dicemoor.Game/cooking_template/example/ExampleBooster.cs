/*
 * Upgrades random plain cells on the side of the player who used the booster, then finishes
 * through the base class's Consume and Done, even when there is no grid.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace V.Tessarin.Example;

/// <summary>The example's booster: turns up to three of the side's plain cells premium, then spends its charge.</summary>
public class ExampleBooster : BoosterBase
{
    public static readonly Prefab Template = new("ExampleBooster", go => go.AddComponent<ExampleBooster>());

    public override void ActivatedBooster(List<object>? values)
    {
        if (grid != null)
        {
            // Any player that isn't a LocalHuman, or a missing one, selects the opponent's cells.
            bool playerSide = playerSceneObjects?.Player is LocalHuman;
            var candidates = grid.Cells.ToArray().Where(c => c.IsPlayerCell == playerSide && !c.HavePremiumIngredient).ToList();
            // Each pick leaves the list, so no cell is drawn twice; two candidates give two
            // upgrades.
            for (int i = 0; i < 3 && candidates.Count > 0; i++)
            {
                var cell = candidates[RandomSource.Range(0, candidates.Count)];
                candidates.Remove(cell);
                grid.SwitchToPremium(cell.Pos.x, cell.Pos.y);
            }
        }
        Consume();
        Done();
    }
}
