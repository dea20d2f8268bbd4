using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using V.Core;
using V.Tessarin.Example;

namespace V.Tessarin.Tests;

public class BotAndTurnTests
{
    [Fact]
    public void Three_rounds_alternate_sides_and_the_sixth_turn_change_ends_the_match()
    {
        using var host = CookingMatchTests.OpenExample(turnTime: 2, rounds: 3);
        var match = EngineObject.FindObjectOfType<MatchManager>()!;
        var r = match.runtimeMatchData;
        var seen = new List<(int turn, int round, bool mine)>();
        // The turn is written before the round, so each entry shows the round reached so far.
        r.OnTurnChanged += () => seen.Add((r.CurrentTurn, r.CurrentRound, r.IsMyTurn));
        host.RunUntil(() => r.State == MatchmakingState.MatchOver, 60 * 30);
        Assert.Equal(new[] { (1, 0, false), (2, 0, true), (3, 1, false), (4, 1, true), (5, 2, false), (6, 2, true) }, seen);
        Assert.Equal(3, r.CurrentRound);
        host.Advance(10);
        Assert.Equal(6, r.CurrentTurn); // paused for good
    }

    [Fact]
    public void Human_taps_on_the_bots_cells_are_refused_with_one_line()
    {
        using var host = CookingMatchTests.OpenExample(turnTime: 30, rounds: 1);
        var match = EngineObject.FindObjectOfType<MatchManager>()!;
        var lines = new List<string>();
        Log.Hub.MessageLogged += m => { if (m.Text.StartsWith("[LocalHuman]")) lines.Add(m.Text); };
        var theirs = match.grid!.Cells.ToArray().First(c => !c.IsPlayerCell);
        var before = theirs.Ingredient;
        theirs.OnClick();
        Assert.Equal(new[] { "[LocalHuman] Cannot select cell. Not player cell" }, lines);
        Assert.Same(before, theirs.Ingredient);
        EventManager.Raise(new ToggleUserInteraction_Event(false));
        match.grid.Cells.ToArray().First(c => c.IsPlayerCell).OnClick();
        Assert.Equal("[LocalHuman] Cannot select cell. Interaction is disabled for now", lines[^1]);
    }

    [Fact]
    public void An_expired_order_scores_only_its_served_recipes()
    {
        using var host = CookingMatchTests.OpenExample(turnTime: 60, rounds: 1);
        var match = EngineObject.FindObjectOfType<MatchManager>()!;
        var human = match.playerObjs[0].Player!;
        var customer = match.playerObjs[0].consumers[0];
        var c = CookingScenes.Content;
        var recipes = c.Recipes.recipes.Select(d => new Recipe(d)).ToArray();
        customer.Order = recipes;
        host.RunFrames(2);
        customer.FinishRecipe(recipes[1]);
        customer.FinishRecipe(recipes[2]);
        int before = human.Score;
        customer.OrderExpired();
        Assert.Equal(before + recipes[1].Score + recipes[2].Score, human.Score);
        Assert.NotSame(recipes, customer.Order); // the next order came at once
        Assert.Equal(human.Score, match.runtimeMatchData.PlayerScore);
    }

    [Fact]
    public void The_bot_throws_a_burnt_item_away_before_handing_on_a_cooked_one_of_a_later_station()
    {
        var host = new HeadlessHost();
        global::Dicemoor.Engine.Platform.PlatformServices.InstallHeadless(host, random: new SeededRandom(5));
        CookingScenes.Register(host.Scenes);
        var content = CookingScenes.Content;
        var v = content.Difficulty.difficultyVariation[0];
        v.FirstPlayer = FirstPlayer.Opponent;
        v.TurnTime = 60;
        var p = content.BotProfiles[0];
        p.cellChance = 0;
        p.ingredientPreparatorChance = 1;
        p.pickFromIngredientPreparatorDelay = p.actionsDelay = new MinMax(0, 0);
        using (host)
        {
            host.Scenes.LoadSceneAsync(CookingScenes.World);
            host.RunFrames(1);
            var match = EngineObject.FindObjectOfType<MatchManager>()!;
            var side = match.playerObjs[1];
            var grill = side.ingredientPreparators[0];
            var fryer = side.ingredientPreparators[1];
            var patty = content.Ingredients.First(i => i.name == "Patty");
            var potato = content.Ingredients.First(i => i.name == "Potato");
            grill.TakesIngredient(patty, false);
            grill.preparationPoints[0].timer = 100f;
            fryer.TakesIngredient(potato, false);
            fryer.preparationPoints[0].timer = 2.1f;
            host.RunUntil(() => !grill.preparationPoints[0].IsOccupied, 30);
            Assert.True(fryer.preparationPoints[0].IsOccupied);
            Assert.IsType<BotAI>(side.Player);
            Assert.False(match.runtimeMatchData.IsMyTurn);
        }
    }
}
