using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

namespace V.Tessarin.Example;

/// <summary>
/// Plays side 0 of the running template match by the bot's counting rules, through the same taps a person
/// makes (cells, cooked items, customers, the perk button once a turn), a few times a second. Used by headless runs and tests.
/// </summary>
public class SeatAutoPlayer : Component
{
    /// <summary>Seconds between two rounds of taps.</summary>
    public float tapInterval = 0.33f;
    private MatchManager? match;
    private float waited;
    private int perkTurn = -1;

    protected override void Update()
    {
        waited += Time.DeltaTime;
        if (waited < tapInterval) return;
        waited = 0;
        if (match == null || match.IsDestroyed) match = FindObjectOfType<MatchManager>();
        if (match != null && match.IsInitialized)
        {
            Tap(match);
            UsePerk(match);
        }
    }

    /// <summary>Once a turn, while something of side 0 still cooks, presses the match screen's perk button.</summary>
    private void UsePerk(MatchManager match)
    {
        var r = match.runtimeMatchData;
        if (!r.IsMyTurn || perkTurn == r.CurrentTurn) return;
        var side = match.playerObjs[0];
        bool cooking = side.ingredientPreparators.Any(p => p.preparationPoints.Any(q => q.IsOccupied && !q.IsDonePreparing && !q.IsOverPrepared))
            || side.recipePreparators.Any(p => p.preparationPoints.Any(q => q.IsOccupied && !q.IsDonePreparing && !q.IsOverPrepared));
        var button = FindObjectsOfType<Button>().FirstOrDefault(b => b.GameObject.Name == "PerkButton");
        if (!cooking || button == null) return;
        perkTurn = r.CurrentTurn;
        button.OnPointerClick(new PointerEventData());
    }

    /// <summary>One round of taps for side 0: serve, collect what is cooked or burnt, send finished plates to their station, then take one wanted cell.</summary>
    public static void Tap(MatchManager match)
    {
        var side = match.playerObjs[0];
        var human = side.Player;
        if (human == null || !human.IsActive || match.grid == null) return;
        var helper = new BotAIHelper(side.consumers, side.ingredientPreparators, side.recipePreparators, side.assemblyPoints, match.runtimeMatchData);
        foreach (var c in side.consumers) c.OnClick();
        foreach (var p in side.ingredientPreparators)
            for (int i = 0; i < p.preparationPoints.Length; i++)
            {
                // A done item is picked up with one tap; a burnt one is thrown away with three quick taps.
                if (p.preparationPoints[i].IsDonePreparing) p.SelectItem(i);
                else if (p.preparationPoints[i].IsOverPrepared) for (int tap = 0; tap < 3; tap++) p.SelectItem(i);
            }
        foreach (var p in side.recipePreparators)
            for (int i = 0; i < p.preparationPoints.Length; i++)
            {
                if (p.preparationPoints[i].IsDonePreparing) p.SelectItem(i);
                else if (p.preparationPoints[i].IsOverPrepared) for (int tap = 0; tap < 3; tap++) p.SelectItem(i);
            }
        foreach (var plate in side.assemblyPoints)
        {
            // A finished plate whose recipe still needs its station is sent there: a tap, then another after half a second.
            var recipe = plate.Recipe;
            if (recipe is NullRecipe || recipe.IsPrepared || recipe.RecipeData?.RequirePreparation != true || !plate.IsRecipeCompleted) continue;
            if (Time.RealtimeSinceStartup - plate.timeSinceLastTap > 0.55) plate.OnClick();
        }
        int tries = 0;
        foreach (var cell in match.grid.Cells.ToArray())
        {
            var ing = cell.Ingredient;
            if (!cell.IsPlayerCell || cell.IsBusy || ing == null) continue;
            if (helper.CountIngredientInOrders(ing) <= helper.CountIngredientInAssemblies(ing) + helper.CountIngredientInPreparators(ing)) continue;
            cell.OnClick();
            // A taken cell turns over (busy); a refused one lets the next wanted cell be tried.
            if (cell.IsBusy || ++tries >= 3) break;
        }
    }
}
