/*
 * Holds the bot's single moves as coroutines: taking ingredients, emptying preparators, passing on
 * plates, using boosters and perks, serving and discarding. Most begin with Gates, given a delay,
 * the time of the last such move and a chance, and end at once if it refuses. A move then looks
 * for a target, lets the distributer or an event carry it out, notes the time, shows the hand
 * where there is a place to point at, and waits. The profile, the distributer and the helper must
 * be set beforehand.
 */
using System.Collections;
using System.Numerics;
using Dicemoor.Engine.Routines;
using V.Core;

namespace V.Tessarin;

public partial class BotAI
{
    protected IEnumerator TakeElementFromGrid()
    {
        if (!Gates(currentProfile?.cellTapDelay ?? default, lastCellTapTime, currentProfile?.cellChance ?? 0)) yield break;
        foreach (var cell in cells!)
        {
            var ingredient = cell.Ingredient;
            if (cell.IsBusy || ingredient == null || cell.isPlayerCell) continue;
            var h = botAIHelper!;
            // Takes an ingredient only while orders need more than is already under way. With two
            // in the orders, one on a plate and one in a preparator, 2 <= 2 skips the cell; with
            // only the one on a plate it goes on.
            if (h.CountIngredientInOrders(ingredient) <= h.CountIngredientInAssemblies(ingredient) + h.CountIngredientInPreparators(ingredient)) continue;
            // The distributer has the last word; a refusal moves on to the next cell without using
            // up the move.
            if (!distributer!.TakesIngredientFromGrid(cell, null)) continue;
            grid!.SelectCell(cell);
            lastCellTapTime = Now;
            ShowHand(cell.Transform.Position, new Vector3(0, -0.85f, 0));
            yield return ActionDelay();
            yield break;
        }
        yield return new WaitForSeconds(0);
    }

    protected IEnumerator TakeElementFromIngredientPreparator()
    {
        if (ingredientPreparators.Length == 0) yield break;
        if (!Gates(currentProfile!.pickFromIngredientPreparatorDelay, lastIngredientPreparatorTime, currentProfile.ingredientPreparatorChance)) yield break;
        foreach (var p in ingredientPreparators)
        {
            // Overcooked food is cleared before anything is collected. This ends the move but
            // leaves lastIngredientPreparatorTime unchanged, so clearing does not restart the
            // pick-up delay.
            int burnt = p.GetOverPreparedIngredientIndex();
            if (burnt != -1)
            {
                p.RemoveItem(burnt);
                yield return ActionDelay();
                yield break;
            }
            var cooked = p.GetCookedIngredient();
            if (cooked == null) continue;
            var (index, premium) = p.GetCookedIngredientIndex(cooked.Value.Item1);
            if (index < 0 || !distributer!.TakesIngredientFromPreparator(p, index, premium)) continue;
            // Removed only after the distributer has accepted the ingredient, so a refusal leaves
            // it in the preparator.
            p.RemoveItem(index);
            lastIngredientPreparatorTime = Now;
            ShowHand(p.GetPreparationPointTransform(index)?.Position ?? p.Transform.Position, Vector3.Zero);
            yield return ActionDelay();
            yield break;
        }
        yield return new WaitForSeconds(0);
    }

    /// <summary>
    /// Has no gate of its own, so neither a delay nor a chance from the profile holds it back. It
    /// handles one occupied plate whose recipe is on order, and resets the plate only once the
    /// distributer has taken the recipe.
    /// </summary>
    protected IEnumerator PutElementToPreparator()
    {
        foreach (var plate in assemblyPoints)
        {
            if (plate.IsAvailable || !botAIHelper!.SameRecipeInOrders(plate.Recipe)) continue;
            if (!distributer!.TakesRecipeFromAssemblies(plate)) continue;
            ShowHand(plate.GraphicsPosition, Vector3.Zero);
            plate.Reset();
            yield return ActionDelay();
            yield break;
        }
        yield return new WaitForSeconds(0);
    }

    protected IEnumerator TakeElementFromRecipePreparator()
    {
        if (recipePreparators.Length == 0) yield break;
        if (!Gates(currentProfile!.pickFromRecipePreparatorDelay, lastRecipePreparatorTime, currentProfile.RecipePreparatorChange)) yield break;
        foreach (var p in recipePreparators)
        {
            int burnt = p.GetOverPreparedRecipe();
            if (burnt != -1)
            {
                p.RemoveItem(burnt);
                yield return ActionDelay();
                yield break;
            }
            var cooked = p.GetCookedRecipe();
            if (cooked == null || !distributer!.TakesRecipeFromPreparator(p, cooked.Value.Item2)) continue;
            // A negative result means the recipe was not found by lookup; the index that came with
            // the cooked recipe is then used for both the hand and the removal.
            int index = p.GetRecipeIndex(cooked.Value.Item1);
            ShowHand(p.GetPreparatorPointPosition(index < 0 ? cooked.Value.Item2 : index), Vector3.Zero);
            p.RemoveItem(index < 0 ? cooked.Value.Item2 : index);
            lastRecipePreparatorTime = Now;
            yield return ActionDelay();
            yield break;
        }
        yield return new WaitForSeconds(0);
    }

    protected IEnumerator UseBooster()
    {
        if (!Gates(currentProfile!.boosterTapDelay, lastBoosterTapTime, currentProfile.boosterChance)) yield break;
        if (runtimeMatchData?.OpponentBooster != null && runtimeMatchData.OpponentBooster.IsCharged)
        {
            // False asks for the opponent's booster. BoosterManager may still refuse, for instance
            // while another booster is in use, yet the tap time is set either way, so the bot
            // waits before trying again.
            EventManager.Raise(new ActivateBooster_Event(false));
            lastBoosterTapTime = Now;
            yield return ActionDelay();
        }
        yield return null;
    }

    protected IEnumerator UsePerk()
    {
        if (!Gates(currentProfile!.perkDelay, lastPerkTime, currentProfile.perkChance)) yield break;
        if (runtimeMatchData != null && currentProfile.HaveValidTimestamp(runtimeMatchData.TurnTimer, runtimeMatchData.CurrentTurn / 2))
        {
            foreach (var handler in perks)
            {
                // Handlers are tried in list order and the first that acts ends the move; if none
                // does, lastPerkTime stays and the delay is not restarted.
                if (!handler.Handle(grid, assemblyPoints, consumers, ingredientPreparators, botAIHelper!)) continue;
                lastPerkTime = Now;
                yield return ActionDelay();
                yield break;
            }
        }
        yield return new WaitForSeconds(0);
    }

    /// <summary>
    /// Unlike the pick-up moves, one run can serve several customers, with a drawn tap delay after
    /// each and one action delay at the end.
    /// </summary>
    protected IEnumerator Serve()
    {
        if (!Gates(currentProfile!.serveDelay, lastConsumerTime, currentProfile.consumerChance)) yield break;
        bool any = false;
        foreach (var customer in consumers)
        {
            // Skips customers for whom the distributer lists nothing to serve, and those whose tap
            // it turns down; neither touches the serve time.
            if (distributer!.CanServeConsumer(customer).Item1.Count == 0 || !distributer.OnConsumerTap(customer)) continue;
            any = true;
            lastConsumerTime = Now;
            ShowHand(customer.Transform.Position, new Vector3(0.65f, 0, 0));
            yield return new WaitForSeconds(currentProfile.consumerTapDelay.Draw());
        }
        yield return any ? ActionDelay() : new WaitForSeconds(0);
    }

    protected IEnumerator Discard()
    {
        if (!Gates(currentProfile!.discardActionDelay, lastDiscardTime, currentProfile.discardChance)) yield break;
        bool any = false;
        foreach (var plate in assemblyPoints)
        {
            if (plate.IsAvailable) continue;
            var h = botAIHelper!;
            int wanted = h.CountRecipeInOrders(plate.Recipe);
            // Keeps a plate while its recipe is ordered and not in surplus. With one order and two
            // such plates, 2 <= 1 fails and the first is discarded; the counts are read afresh for
            // the next plate, so the second stays once the first no longer counts. A recipe nobody
            // ordered is always discarded.
            if (wanted > 0 && h.CountRecipeInAssembles(plate.Recipe) <= wanted) continue;
            distributer!.DiscardAssembly(plate);
            any = true;
            lastDiscardTime = Now;
            yield return new WaitForSeconds(currentProfile.discardTapDelay.Draw());
        }
        yield return any ? ActionDelay() : new WaitForSeconds(0);
    }
}
