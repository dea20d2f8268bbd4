/*
 * Checks the rules of Recipe without running a match: which ingredient a recipe accepts next, how
 * a plate is compared with an order, and how scores add up. The ingredients are shared fields,
 * while the tests build their recipes from definitions made on the spot, so taken slots do not
 * carry over from one test to another.
 */
using V.Core;

namespace V.Tessarin.Tests;

public class RecipeRulesTests : KitchenFixture
{
    /// <summary>
    /// The numbers after a name are the plain score and the premium score. Bun uses the helper's
    /// default, which the score checks below show to be 2. Lettuce and tomato share a category so
    /// that they compete for one optional place.
    /// </summary>
    private readonly IngredientData bun = Ing("Bun"), patty = Ing("Patty", 4, 9), lettuce = Ing("Lettuce", 1, 3, category: "Veg"), tomato = Ing("Tomato", 1, 3, category: "Veg");

    public RecipeRulesTests() => InstallPlatform();

    [Fact]
    public void Required_ingredients_go_on_in_order_and_optionals_only_when_marked()
    {
        var r = new Recipe(Def("Burger", new[] { bun, patty }, new[] { lettuce, tomato }));
        Assert.Equal((false, "You need to pick Bun first"), r.CanTakeIngredient(patty));
        Assert.False(r.TakesIngredient(patty, false));
        Assert.True(r.TakesIngredient(bun, false));
        Assert.Equal((true, ""), r.CanTakeIngredient(patty));
        Assert.True(r.TakesIngredient(patty, true));
        // Bun adds its plain 2 and patty its premium 9 instead of its plain 4, giving 11.
        Assert.Equal(2 + 9, r.Score); // the premium score on a required slot
        Assert.Equal((false, ""), r.CanTakeIngredient(lettuce)); // not marked required
        r.Optionals![0].IsRequired = true;
        r.Optionals[1].IsRequired = true;
        Assert.True(r.TakesIngredient(lettuce, false));
        Assert.Equal((false, ""), r.CanTakeIngredient(tomato)); // one optional per category
        Assert.False(r.TakesIngredient(tomato, false));
    }

    [Fact]
    public void A_recipe_naming_one_ingredient_twice_fills_both_slots_in_order()
    {
        var r = new Recipe(Def("Double", new[] { bun, patty, patty }));
        Assert.Equal((false, "You need to pick Bun first"), r.CanTakeIngredient(patty));
        r.TakesIngredient(bun, false);
        Assert.True(r.TakesIngredient(patty, false));
        // Only one of the two patty slots is filled, so the same ingredient is still welcome.
        Assert.Equal((true, ""), r.CanTakeIngredient(patty));
        Assert.True(r.TakesIngredient(patty, false));
        Assert.True(r.IsRecipeCompleted);
        Assert.False(r.TakesIngredient(patty, false)); // both taken
    }

    [Fact]
    public void Serving_match_tells_wrong_from_incomplete()
    {
        var def = Def("Burger", new[] { bun, patty }, new[] { lettuce });
        var order = new Recipe(def);
        order.Optionals![0].IsRequired = true;
        var half = new Recipe(def);
        half.TakesIngredient(bun, false);
        // Makes sure both ids have real texts; otherwise the comparisons below could pass on
        // untranslated ids.
        Assert.All(new[] { "order_is_wrong", "order_is_incomplete" }, id => Assert.NotEqual(id, Localisation.T(id)));
        // A plate that is itself unfinished counts as wrong. One with its required slots filled
        // but lacking the order's lettuce counts as incomplete.
        Assert.Equal((false, Localisation.T("order_is_wrong")), half.CompareWithOrderRecipe(order));
        var noExtra = Filled(def);
        Assert.Equal((false, Localisation.T("order_is_incomplete")), noExtra.CompareWithOrderRecipe(order));
        noExtra.Optionals![0].IsRequired = true;
        noExtra.TakesIngredient(lettuce, false);
        Assert.Equal((true, ""), noExtra.CompareWithOrderRecipe(order));
        // Against an empty order the plate is refused without a message.
        Assert.Equal((false, ""), noExtra.CompareWithOrderRecipe(new NullRecipe()));
    }

    [Fact]
    public void Total_score_counts_complete_recipes_only_and_unprepared_definitions_start_prepared()
    {
        var a = new Recipe(Def("A", new[] { bun }));
        var b = new Recipe(Def("B", new[] { patty }));
        var c = new Recipe(Def("C", new[] { bun, patty }));
        a.Complete();
        // Only a is complete, so the total is bun's 2; b and c add nothing.
        Assert.Equal(2, new[] { a, b, c }.TotalScore());
        Assert.True(a.IsPrepared);
        // Naming a preparator in the definition is what makes a new recipe start unprepared.
        Assert.False(new Recipe(new RecipeData { ingredients = new[] { bun }, goesInPreparator = "Oven" }).IsPrepared);
    }
}
