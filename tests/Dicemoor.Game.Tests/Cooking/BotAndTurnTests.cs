/*
 * Plays the cooking match on a headless host to pin down how turns, rounds, clocks, orders and the
 * bot behave. Apart from the burnt-item test, the tests open the example through
 * CookingMatchTests.OpenExample, find the MatchManager in the loaded scenes and take what they
 * need from it: the match record, the two sides, the grid. They then let time pass with RunUntil,
 * Advance or RunFrames and compare the record, the log or the events with what is expected.
 * Listeners are added after the scenes have opened, so they see only what happens from then on.
 * The burnt-item test sets up its own host, because it has to alter the bot's profile as well
 * before the world loads.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using V.Core;
using V.Tessarin.Example;

namespace V.Tessarin.Tests;

public class BotAndTurnTests
{
    /// <summary>
    /// Three rounds of two sides make six turn changes. The human holds the opening turn, so the
    /// first change, to turn 1, hands over to the bot and odd turns are the bot's. A round is added
    /// after every second change: the entry for turn 2 still shows round 0 and the one for turn 3
    /// shows round 1. For the same reason the last entry shows round 2, while the record read
    /// afterwards says 3.
    /// </summary>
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
        // Ten seconds would hold five more two-second turns if the turn clock were still running.
        host.Advance(10);
        Assert.Equal(6, r.CurrentTurn); // paused for good
    }

    [Fact]
    public void The_match_clock_reaches_the_record_so_later_mini_booster_windows_open()
    {
        using var host = CookingMatchTests.OpenExample(turnTime: 100, rounds: 1);
        var match = EngineObject.FindObjectOfType<MatchManager>()!;
        var r = match.runtimeMatchData;
        // A turn of 100 seconds keeps these 61 seconds inside one turn, so the match and turn
        // timers agree at about 61 and about 39 seconds remain. The half second either way leaves
        // room for the frames OpenExample has already run.
        host.Advance(61);
        Assert.InRange(r.MatchTimer, 60.5, 61.5);
        Assert.InRange(r.TurnTimer, 60.5f, 61.5f);
        Assert.InRange(r.RemainingTurnTime, 38.5f, 39.5f);
        var shownAt = new List<double>();
        // Added only after 61 seconds, so an appearance in an earlier window cannot get into the
        // list. The 30 seconds that follow run past the end of the 60 to 90 window.
        EventManager.AddListener<CustomerWithMiniBoosterAppear_Event>(_ => shownAt.Add(r.MatchTimer));
        host.Advance(30);
        Assert.Contains(shownAt, t => t >= 60 && t < 90); // the second window of the shape
    }

    /// <summary>
    /// Zero rounds must play out exactly like one round: two turns, one round counted, then the
    /// match is over.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_shape_of_no_rounds_still_ends_after_one_round(int rounds)
    {
        using var host = CookingMatchTests.OpenExample(turnTime: 2, rounds: rounds);
        var r = EngineObject.FindObjectOfType<MatchManager>()!.runtimeMatchData;
        host.RunUntil(() => r.State == MatchmakingState.MatchOver, 60 * 20);
        Assert.Equal((MatchmakingState.MatchOver, 2, 1), (r.State, r.CurrentTurn, r.CurrentRound));
    }

    [Fact]
    public void A_bot_without_a_profile_sits_its_turn_out_and_the_match_goes_on()
    {
        // The opponent goes first, so it is already the bot's turn when its profile is taken away
        // below.
        using var host = CookingMatchTests.OpenExample(turnTime: 3, rounds: 1, setup: c => c.Difficulty.difficultyVariation[0].FirstPlayer = FirstPlayer.Opponent);
        var match = EngineObject.FindObjectOfType<MatchManager>()!;
        var bot = (BotAI)match.playerObjs[1].Player!;
        var warnings = new List<string>();
        Log.Hub.MessageLogged += m => { if (m.Kind == LogKind.Warning) warnings.Add(m.Text); };
        // The scene opened with its profiles in place. The list is therefore emptied first and the
        // component switched off and on afterwards, which leaves the bot with no current profile.
        bot.GetComponent<BotProfileFactory>()!.easyProfiles = Array.Empty<BotAIProfile>();
        bot.Enabled = false;
        bot.Enabled = true;
        bot.IsActive = false;
        bot.IsActive = true; // the turn's loop starts again without a profile
        Assert.Null(bot.CurrentProfile);
        var r = match.runtimeMatchData;
        host.RunUntil(() => r.State == MatchmakingState.MatchOver, 60 * 20);
        // Turn 2 shows that the idle bot's turn ended by the clock and the human's followed; the
        // score of 0 shows that the bot served nothing.
        Assert.Equal((2, 0), (r.CurrentTurn, r.OpponentScore));
        Assert.Contains("[BotAI] No bot profile: the bot makes no moves.", warnings);
    }

    [Fact]
    public void Human_taps_on_the_bots_cells_are_refused_with_one_line()
    {
        using var host = CookingMatchTests.OpenExample(turnTime: 30, rounds: 1);
        var match = EngineObject.FindObjectOfType<MatchManager>()!;
        var lines = new List<string>();
        // Keeps only lines with this prefix, so the comparison with a one-line list is not upset
        // by anything else that is logged.
        Log.Hub.MessageLogged += m => { if (m.Text.StartsWith("[LocalHuman]")) lines.Add(m.Text); };
        var theirs = match.grid!.Cells.ToArray().First(c => !c.IsPlayerCell);
        var before = theirs.Ingredient;
        theirs.OnClick();
        Assert.Equal(new[] { "[LocalHuman] Cannot select cell. Not player cell" }, lines);
        Assert.Same(before, theirs.Ingredient);
        // The second tap goes to one of the human's own cells, so the owner check cannot be what
        // refuses it and the line must come from the disabled interaction.
        EventManager.Raise(new ToggleUserInteraction_Event(false));
        match.grid.Cells.ToArray().First(c => c.IsPlayerCell).OnClick();
        Assert.Equal("[LocalHuman] Cannot select cell. Interaction is disabled for now", lines[^1]);
    }

    [Fact]
    public void A_new_order_restarts_the_patience_at_once_and_does_not_inherit_the_old_expiry()
    {
        using var host = CookingMatchTests.OpenExample(turnTime: 60, rounds: 1);
        var customer = EngineObject.FindObjectOfType<MatchManager>()!.playerObjs[0].consumers[0];
        var timer = customer.GetComponent<ConsumerTimer>()!;
        host.Advance(2);
        var next = new[] { new Recipe(CookingScenes.Content.Recipes.recipes[0]) };
        // One millisecond is left. If the new order took over the old elapsed time, it would run
        // out within the two frames below and be replaced, and the last assertion would fail.
        timer.SecondsElapsed = timer.Seconds - 0.001f; // the old order is about to run out
        customer.Order = next;
        Assert.Equal((ConsumerTimer.OrderTime(next), 0f, true), (timer.Seconds, timer.SecondsElapsed, timer.IsRunning));
        host.RunFrames(2);
        Assert.Same(next, customer.Order);
    }

    [Fact]
    public void An_expired_order_scores_only_its_served_recipes()
    {
        using var host = CookingMatchTests.OpenExample(turnTime: 60, rounds: 1);
        var match = EngineObject.FindObjectOfType<MatchManager>()!;
        var human = match.playerObjs[0].Player!;
        var customer = match.playerObjs[0].consumers[0];
        var c = CookingScenes.Content;
        // One recipe from each definition in the content. The first stays unserved and the second
        // and third are finished, so at least three definitions are needed.
        var recipes = c.Recipes.recipes.Select(d => new Recipe(d)).ToArray();
        customer.Order = recipes;
        host.RunFrames(2);
        customer.FinishRecipe(recipes[1]);
        customer.FinishRecipe(recipes[2]);
        // Read after both recipes are finished, so the gain measured below is what the expiry
        // itself adds.
        int before = human.Score;
        customer.OrderExpired();
        Assert.Equal(before + recipes[1].Score + recipes[2].Score, human.Score);
        Assert.NotSame(recipes, customer.Order); // the next order came at once
        Assert.Equal(human.Score, match.runtimeMatchData.PlayerScore);
    }

    [Fact]
    public void The_bot_throws_a_burnt_item_away_before_handing_on_a_cooked_one_of_a_later_station()
    {
        // The profile and difficulty must be changed after Register and before the scene loads,
        // and OpenExample would also load the interface, which this test does without.
        var host = new HeadlessHost();
        global::Dicemoor.Engine.Platform.PlatformServices.InstallHeadless(host, random: new SeededRandom(5));
        CookingScenes.Register(host.Scenes);
        var content = CookingScenes.Content;
        var v = content.Difficulty.difficultyVariation[0];
        v.FirstPlayer = FirstPlayer.Opponent;
        v.TurnTime = 60;
        var p = content.BotProfiles[0];
        // With no chance of going for a cell, a full chance of going to a station and no delays,
        // the bot's next action is to clear one of the two stations.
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
            // Both stations are filled by hand and their timers moved on: the patty far enough to
            // be burnt, the potato only far enough to be cooked. The burnt item lies in the first
            // station and the cooked one in the second.
            grill.TakesIngredient(patty, false);
            grill.preparationPoints[0].timer = 100f;
            fryer.TakesIngredient(potato, false);
            fryer.preparationPoints[0].timer = 2.1f;
            // Stops as soon as the grill is free. The fryer still being occupied at that moment is
            // what proves the order of the two actions.
            host.RunUntil(() => !grill.preparationPoints[0].IsOccupied, 30);
            Assert.True(fryer.preparationPoints[0].IsOccupied);
            // These two checks make sure that the bot, on its own turn, was the one acting.
            Assert.IsType<BotAI>(side.Player);
            Assert.False(match.runtimeMatchData.IsMyTurn);
        }
    }
}
