/*
 * Tests the rules that shape a match using small hand-made settings instead of the example scenes.
 * Some tests call plain objects such as GameDifficultyManger and MiniBoosterSettings directly.
 * Others open the empty kitchen, create a component, and talk to it through EventManager,
 * collecting its answers in a list whose order and length are then compared. Several of the
 * queries and requests change state, so the order of the calls within a test is part of what it
 * checks.
 */
using V.Core;

namespace V.Tessarin.Tests;

/// <summary>Difficulty lookup, pause arbiter, mini-booster windows and booster charge: rules without a scene.</summary>
public class MatchShapeTests : KitchenFixture
{
    private static GameDifficultyManger.DifficultyVariationItem Var(string tag, float from, float to, bool useMatch = true) =>
        new() { LevelSettingsTag = tag, UseMatchCount = useMatch, MatchRange = new(from, to), GridSize = 5 };

    /// <summary>
    /// A match range includes its start but not its end: 4 falls in A (0 to 5) and 5 falls in B (5
    /// to 10). Twelve fits neither, which leaves C.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "B")]
    [InlineData(0, 4, "A")]
    [InlineData(0, 12, "C")]   // none fits: the last of the list
    [InlineData(-1, 12, "C")]  // negative trophies: the first that does not use the match count
    public void Variation_is_chosen_by_match_count_with_its_fallbacks(int trophies, int matches, string expected)
    {
        var d = new GameDifficultyManger();
        d.difficultyVariation.AddRange(new[] { Var("A", 0, 5), Var("B", 5, 10), Var("C", 0, 0, useMatch: false) });
        Assert.Equal("Default", d.LevelSettingsTag);
        d.SetCurrentVariation(trophies, matches);
        Assert.Equal(expected, d.LevelSettingsTag);
    }

    [Fact]
    public void Before_a_variation_is_chosen_the_first_answers_and_an_empty_list_answers_zeros()
    {
        var d = new GameDifficultyManger();
        Assert.Equal((0, 0, 0, FirstPlayer.You), (d.CurrentGridSize, d.TurnTime, d.NoRounds, d.FirstPlayer));
        // Adding an item does not choose it. The first one supplies the values, yet the tag stays
        // "Default" and the index stays -1.
        d.difficultyVariation.Add(new() { GridSize = 6, TurnTime = 25, NoRounds = 4, FirstPlayer = FirstPlayer.Random });
        Assert.Equal((6, 25, 4, FirstPlayer.Random), (d.CurrentGridSize, d.TurnTime, d.NoRounds, d.FirstPlayer));
        Assert.Equal("Default", d.LevelSettingsTag);
        Assert.Equal(-1, d.GetCurrentSettingsIndex());
    }

    [Fact]
    public void A_booster_never_used_is_not_waiting_for_recharge_until_its_timer_is_set()
    {
        OpenKitchen();
        // Starts the shared timers from an empty list, so the booster has no timer until
        // ResetTimer gives it one.
        global::V.Core.Timers.Init(new List<global::V.Core.Timer>(), 0);
        var item = new BoosterItemData { name = "FreshGrid", rechargeTime = 5, isRefillable = true };
        Assert.False(item.IsWaitingForRecharge);
        Assert.Equal(0, item.RemainingWaitTime);
        item.ResetTimer();
        Assert.True(item.IsWaitingForRecharge);
        // The recharge time is in minutes and the wait in seconds: 5 * 60 = 300.
        Assert.Equal(300, item.RemainingWaitTime);
        Assert.False(new BoosterItemData { name = "NoWait", rechargeTime = 0 }.IsWaitingForRecharge);
    }

    [Fact]
    public void Every_order_holds_a_recipe_even_without_beverages()
    {
        OpenKitchen(seed: 11);
        var main = Def("Burger", new[] { Ing("Bun") }, tag: "Main");
        var side = Def("Fries", new[] { Ing("Potato") }, tag: "Side");
        var factory = new Example.OrderManager(new[] { main, side });
        // Orders are drawn at random, so many are made to catch an occasional empty one. The line
        // below repeats this with side dishes alone.
        Assert.All(Enumerable.Range(0, 40), _ => Assert.NotEmpty(factory.GenerateOrder()));
        Assert.All(Enumerable.Range(0, 10), _ => Assert.NotEmpty(new Example.OrderManager(new[] { side }).GenerateOrder()));
    }

    [Fact]
    public void Settings_by_index_past_the_end_take_the_last_without_announcing()
    {
        var d = new GameDifficultyManger();
        d.difficultyVariation.AddRange(new[] { Var("A", 0, 5), Var("B", 5, 10), Var("C", 10, 20) });
        int changed = 0;
        d.OnSettingsChanged += () => changed++;
        // With three items, index 3 is past the end: the call returns false and settles on index 2
        // without raising the event. Asking for 2 afterwards is valid and does announce, although
        // that index is already current.
        Assert.False(d.SetCurrentSettings(3));
        Assert.Equal((2, 0), (d.GetCurrentSettingsIndex(), changed));
        Assert.True(d.SetCurrentSettings(2));
        Assert.Equal(1, changed);
    }

    [Fact]
    public void Pause_waits_for_the_last_requester_and_repeats_its_broadcast()
    {
        OpenKitchen();
        Make<PauseManager>("Pause");
        var seen = new List<string>();
        EventManager.AddListener<TogglePause_Event>(e => seen.Add(e.ShouldResume ? "resume" : "pause"));
        EventManager.AddListener<RequestForTimeStop_Event>(_ => seen.Add("stop"));
        EventManager.AddListener<RequestForTimeResume_Event>(_ => seen.Add("go"));
        // Requester 1 asks twice and requester 2 once; each request broadcasts again, which gives
        // three pairs. One resume releases requester 1 despite its two requests, but says nothing
        // because requester 2 still holds the pause.
        EventManager.Raise(new RequestForPause_Event(1, true));
        EventManager.Raise(new RequestForPause_Event(1, true));
        EventManager.Raise(new RequestForPause_Event(2, false));
        EventManager.Raise(new RequestForResume_Event(1, true));
        Assert.Equal(new[] { "pause", "stop", "pause", "stop", "pause", "stop" }, seen);
        EventManager.Raise(new RequestForResume_Event(2, true));
        Assert.Equal(new[] { "resume", "go" }, seen.Skip(6));
        EventManager.Raise(new RequestForResume_Event(9, false)); // nothing held: resumes again
        // Three pause pairs and two resume pairs make ten entries.
        Assert.Equal(10, seen.Count);
    }

    [Fact]
    public void Each_window_gives_one_mini_booster_per_side_and_overlaps_are_used_together()
    {
        var s = new MiniBoosterSettings { timeSpans = new[] { (0f, 30f), (60f, 90f) } };
        s.Set();
        // The end of a window is outside it, so 30 is refused, and a refusal uses nothing up: 29.9
        // still succeeds. That success spends the player's share of the window, so 10 is refused,
        // while the opponent has a share of its own.
        Assert.False(s.CanPlayerUseMiniBooster(30));
        Assert.True(s.CanPlayerUseMiniBooster(29.9));
        Assert.False(s.CanPlayerUseMiniBooster(10));
        Assert.True(s.CanOpponentUseMiniBooster(10));
        var overlap = new MiniBoosterSettings { timeSpans = new[] { (0f, 60f), (30f, 90f) } };
        overlap.Set();
        // 45 lies in both 0 to 60 and 30 to 90, so this one use spends both windows. That is why
        // 70 is refused and the count is 2.
        Assert.True(overlap.CanPlayerUseMiniBooster(45));
        Assert.False(overlap.CanPlayerUseMiniBooster(70));
        Assert.Equal(2, overlap.noPlayerBoosterUsed);
    }

    /// <summary>
    /// Adds nothing to the base class, so the tests see the shared booster behaviour alone.
    /// </summary>
    private sealed class Inert : BoosterBase { }

    [Fact]
    public void Charge_steps_overshoot_once_then_the_booster_is_full()
    {
        OpenKitchen();
        var booster = Make<Inert>("Booster");
        booster.Init(null, null, new BoosterItemData { maxChargeAmount = 3, chargeAmountPerServe = 2 }, false);
        var seen = new List<string>();
        EventManager.AddListener<BoosterCharged_Event>(e => seen.Add(e.CurrentCharge + "/" + e.MaxCharge));
        EventManager.AddListener<BoosterFull_Event>(_ => seen.Add("full"));
        // Each call adds 2 towards a maximum of 3. The first gives 2, the second is not capped and
        // gives 4, and the third finds the booster full and announces that instead of adding more.
        booster.Charge();
        booster.Charge();
        booster.Charge();
        Assert.Equal(new[] { "2/3", "4/3", "full" }, seen);
        var free = Make<Inert>("Free");
        // With a maximum charge of 0 the booster can be activated without being charged first.
        free.Init(null, null, new BoosterItemData { maxChargeAmount = 0 }, false);
        free.ActivateBooster();
        Assert.True(free.IsActive);
    }

    [Fact]
    public void Booster_requests_follow_the_turn_and_online_turn_changes_spare_the_opponent()
    {
        OpenKitchen();
        var template = new global::Dicemoor.Engine.Prefab("Inert", go => go.AddComponent<Inert>());
        var inventory = new BoosterInventory { items = new[] { new BoosterItemData { name = "First", mechanic = template }, new BoosterItemData { name = "Second", mechanic = template } } };
        var record = new RuntimeMatchData { IsOnline = true };
        var manager = Make<BoosterManager>("Boosters");
        manager.boosterInventory = inventory;
        manager.runtimeMatchData = record;
        manager.Init(null!);
        // Init gives both sides the first item of the inventory.
        Assert.Same(inventory.items[0], record.PlayerBooster!.BoosterData);
        Assert.Same(inventory.items[0], record.OpponentBooster!.BoosterData);

        // The flag says which side is asking, and it must match whose turn it is. A new record is
        // not on the human's turn, so true is refused here and false is accepted below.
        EventManager.Raise(new ActivateBooster_Event(true)); // not the human's turn
        Assert.False(record.PlayerBooster.IsActive);
        EventManager.Raise(new ActivateBooster_Event(false));
        Assert.True(record.OpponentBooster.IsActive);
        // The record is marked as online, and in that case this event must leave the opponent's
        // booster running.
        EventManager.Raise(new DeactivateBooster_Event());
        Assert.True(record.OpponentBooster.IsActive);
    }
}
