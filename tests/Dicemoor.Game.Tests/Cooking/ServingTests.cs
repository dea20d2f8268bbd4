/*
 * Tests OrderDistributerBase on a hand-built side, with no match around it. Build creates the
 * stations and hands them to the distributer, so a test calls it before touching those fields.
 * Food then moves as in play: from a grid cell to the grill, from an oven to a plate, and from a
 * plate to the customer. Cooked shortcuts the oven stage, and the grill's timing is driven by
 * advancing the host's clock.
 */
using Dicemoor.Engine;
using V.Core;

namespace V.Tessarin.Tests;

/// <summary>A side of one customer, two plates and one grill, served through the base distributer.</summary>
public class ServingTests : KitchenFixture
{
    /// <summary>
    /// Only patty names a preparator; bun and lemon are raw and need no station.
    /// </summary>
    private readonly IngredientData bun = Ing("Bun", 2), lemon = Ing("Lemon", 3), patty = Ing("Patty", 4, preparator: "Grill");
    private Consumer customer = null!;
    private Assembly[] plates = null!;
    private IngredientPreparator grill = null!;
    private RecipePreparator oven = null!;
    private OrderDistributerBase distributer = null!;

    private void Build()
    {
        OpenKitchen();
        customer = Make<Consumer>("Customer");
        plates = new[] { Make<Assembly>("Plate0"), Make<Assembly>("Plate1") };
        plates[1].Id = 1;
        grill = Make<IngredientPreparator>("Grill");
        grill.type = "Grill";
        // A single point lets one patty fill the grill, and CanOverPrepare lets a forgotten one
        // burn.
        grill.preparationPoints = new[] { new IngredientPreparator.PreparationPoint { CanOverPrepare = true } };
        oven = Make<RecipePreparator>("Oven");
        oven.type = "Oven";
        oven.preparationPoints = new[] { new RecipePreparator.PreparationPoint() };
        distributer = new OrderDistributerBase(new[] { customer }, plates, new[] { grill }, new[] { oven }, null);
    }

    /// <summary>Puts a finished recipe on the first free plate, as the oven hands a cooked one back.</summary>
    private void Cooked(RecipeData def)
    {
        // The recipe is written straight into the oven's point, skipping the cooking time. The
        // assert stops a test early if no plate took it.
        oven.preparationPoints[0].recipe = Filled(def);
        Assert.True(distributer.TakesRecipeFromPreparator("Oven", 0));
    }

    [Fact]
    public void One_tap_serves_both_plates_completes_the_order_and_the_next_order_arrives()
    {
        Build();
        var burger = Def("Burger", new[] { bun });
        var drink = Def("Drink", new[] { lemon });
        int completed = 0;
        customer.OnOrderComplete += _ => completed++;
        customer.Order = new[] { new Recipe(burger), new Recipe(drink) };
        // The drink is cooked first, so the plates fill in the reverse of the order's recipes; the
        // serving list still reads 0, 1.
        Cooked(drink);
        Cooked(burger);
        Assert.Equal(new[] { 0, 1 }, distributer.CanServeConsumer(customer).Item1);
        // One tap takes both plates, yet the completion callback fires once, because it reports
        // the order and not the single recipes.
        Assert.True(distributer.OnConsumerTap(customer));
        Assert.Equal(1, completed);
        Assert.True(customer.WasServed);
        Assert.All(plates, p => Assert.True(p.IsAvailable));
        Assert.Empty(distributer.AssemblyPipelines);
    }

    [Fact]
    public void Of_two_equal_plates_the_older_serves_and_the_other_stays()
    {
        Build();
        var burger = Def("Burger", new[] { bun });
        customer.Order = new[] { new Recipe(burger) };
        Cooked(burger);
        Cooked(burger);
        // Taken before the tap, since serving removes the entry and the remaining plate moves to
        // index 0.
        var older = distributer.AssemblyPipelines[0];
        distributer.OnConsumerTap(customer);
        Assert.True(older.IsAvailable);
        Assert.Single(distributer.AssemblyPipelines);
        Assert.False(distributer.TakesRecipeFromAssemblies(distributer.AssemblyPipelines[0])); // needs no recipe preparator
    }

    [Fact]
    public void Grid_ingredients_go_to_a_free_point_of_their_type_or_are_refused()
    {
        Build();
        var cell = Make<GridCell>("Cell");
        cell.Ingredient = patty;
        Assert.True(distributer.TakesIngredientFromGrid(cell, null));
        Assert.False(distributer.TakesIngredientFromGrid(cell, null)); // the one point is taken
        // Emptying the point is all it takes for the refused patty to be accepted.
        grill.RemoveItem(0);
        Assert.True(distributer.TakesIngredientFromGrid(cell, null));
        // No station on this side has the type Steamer, so a free grill point does not help.
        cell.Ingredient = Ing("Rice", preparator: "Steamer");
        Assert.False(distributer.TakesIngredientFromGrid(cell, null));
        cell.Ingredient = bun;
        Assert.True(distributer.TakesIngredientFromGrid(cell, null)); // raw: accepted, placed nowhere
        Assert.Empty(distributer.AssemblyPipelines);
    }

    [Fact]
    public void An_item_is_done_after_its_time_burns_after_the_next_and_three_quick_taps_throw_it_away()
    {
        Build();
        int done = 0;
        grill.preparationPoints[0].OnCookDone += () => done++;
        grill.TakesIngredient(patty, false);
        // The patty needs about two seconds: it is done at 2.1 and, after as long again,
        // over-prepared at 4.1. Burning does not raise OnCookDone a second time, so the count
        // stays 1.
        Host.Advance(2.1);
        Assert.True(grill.preparationPoints[0].IsDonePreparing);
        Host.Advance(2.0);
        Assert.True(grill.preparationPoints[0].IsOverPrepared);
        Assert.Equal(1, done);
        var picked = new List<ClickedItemInIngredientPreparator_Event>();
        // Held in a variable so that the very delegate that was added can be removed at the end.
        EventManager.EventDelegate<ClickedItemInIngredientPreparator_Event> listen = picked.Add;
        EventManager.AddListener(listen);
        // Taps at 0, 0.6 and 1.2 seconds are too far apart to add up. The one at 1.2 still opens a
        // new series: with the next at 1.2 and the last at 1.4, three fall within 0.2 seconds and
        // the patty is discarded.
        grill.SelectItem(0);
        Host.Advance(0.6);
        grill.SelectItem(0);
        Host.Advance(0.6);
        grill.SelectItem(0);
        Assert.True(grill.preparationPoints[0].IsOccupied); // slow taps never add up
        grill.SelectItem(0);
        Host.Advance(0.2);
        grill.SelectItem(0);
        Assert.False(grill.preparationPoints[0].IsOccupied);
        Assert.Empty(picked); // thrown away, not picked up
        grill.TakesIngredient(patty, false);
        Host.Advance(2.1);
        // Brings the second patty to 2.7 seconds, past done but short of burning at about 4.
        // Waiting beyond that would put it back in the state where a single tap does not pick it
        // up.
        Host.Advance(0.6);
        grill.SelectItem(0);
        Assert.Single(picked); // a done item is picked up with one tap
        Assert.Same(patty, picked[0].Data);
        EventManager.RemoveListener(listen);
    }

    [Fact]
    public void A_plate_serves_only_an_order_it_fills_completely()
    {
        Build();
        var cheese = Ing("Cheese");
        var order = new Recipe(Def("Cheeseburger", new[] { bun, patty, cheese }));
        var plate = Filled(Def("Burger", new[] { bun, patty }));
        Assert.Equal((false, Localisation.T("order_is_incomplete")), plate.CompareWithOrderRecipe(order));
        var full = Filled(Def("Cheeseburger", new[] { bun, patty, cheese }));
        Assert.Equal((true, ""), full.CompareWithOrderRecipe(order));
        // Repeats count: two patties do not serve an order for one, but they do serve an order for
        // two.
        var doubled = Filled(Def("Double", new[] { bun, patty, patty }));
        Assert.False(doubled.CompareWithOrderRecipe(new Recipe(Def("Single", new[] { bun, patty }))).Item1);
        Assert.True(doubled.CompareWithOrderRecipe(new Recipe(Def("Double", new[] { bun, patty, patty }))).Item1);
    }

    [Fact]
    public void Of_two_ovens_of_one_type_the_tapped_one_hands_its_own_recipe_on()
    {
        Build();
        var second = Make<RecipePreparator>("Oven2");
        second.type = "Oven";
        second.preparationPoints = new[] { new RecipePreparator.PreparationPoint() };
        // The distributer is rebuilt because it receives its stations through the constructor and
        // the first one was not given the second oven.
        distributer = new OrderDistributerBase(new[] { customer }, plates, new[] { grill }, new[] { oven, second }, null);
        var burger = Def("Burger", new[] { bun });
        var drink = Def("Drink", new[] { lemon });
        oven.preparationPoints[0].recipe = Filled(burger);
        second.preparationPoints[0].recipe = Filled(drink);
        // Passing the oven itself matters here, as both have the type "Oven" and both hold a
        // recipe. A lookup by type could hand on the burger instead of the drink.
        Assert.True(distributer.TakesRecipeFromPreparator(second, 0));
        Assert.Same(drink, distributer.AssemblyPipelines[0].Recipe.RecipeData);
        var stranger = Make<RecipePreparator>("Elsewhere");
        stranger.preparationPoints = new[] { new RecipePreparator.PreparationPoint() };
        Assert.False(distributer.TakesRecipeFromPreparator(stranger, 0)); // not this side's
    }
}
