/*
 * Plays the human's side by raising the same kind of events and cell clicks that taps would cause.
 * Step is meant to be called once per frame and acts on every 20th call while the human's turn is
 * active: it taps the consumers, then takes finished or overdone items from the stations, then
 * clicks at most one grid cell.
 */
using Dicemoor.Engine;
using V.Core;
using V.Tessarin;

namespace V.Tessarin.Tests;

/// <summary>A scripted human for headless matches: taps what its orders need, picks cooked items up and serves.</summary>
internal sealed class HumanPlayer
{
    private readonly MatchManager match;
    private int frame;

    public HumanPlayer(MatchManager match) => this.match = match;

    public void Step()
    {
        if (++frame % 20 != 0) return;
        var side = match.playerObjs[0];
        var human = side.Player!;
        if (!human.IsActive) return;
        // Uses the bot's own counting helper, built anew over the human's stations on each acting
        // step.
        var helper = new BotAIHelper(side.consumers, side.ingredientPreparators, side.recipePreparators, side.assemblyPoints, match.runtimeMatchData);
        foreach (var c in side.consumers) EventManager.Raise(new OnConsumerTap_Event(c));
        foreach (var p in side.ingredientPreparators)
            for (int i = 0; i < p.preparationPoints.Length; i++)
                if (p.preparationPoints[i].IsDonePreparing || p.preparationPoints[i].IsOverPrepared)
                    EventManager.Raise(new ClickedItemInIngredientPreparator_Event(p, i, p.preparationPoints[i].Data, false));
        foreach (var cell in match.grid!.Cells.ToArray())
        {
            var ing = cell.Ingredient;
            if (!cell.IsPlayerCell || cell.IsBusy || ing == null) continue;
            // Skips an ingredient already covered: with two ordered, one in an assembly and one in
            // a preparator, 2 <= 1 + 1 holds and the cell is left alone.
            if (helper.CountIngredientInOrders(ing) <= helper.CountIngredientInAssemblies(ing) + helper.CountIngredientInPreparators(ing)) continue;
            cell.OnClick();
            // One cell per step, so the next step counts again with this ingredient in place.
            break;
        }
    }
}
