using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Tessarin.Example;

namespace V.Tessarin.Tests;

/// <summary>What a player meets in the template's match: the juicer that cooks a whole recipe, the perk button.</summary>
public class TemplateKitchenTests
{
    [Fact]
    public void A_lemonade_is_sent_to_the_juicer_cooked_there_and_served_from_a_free_plate()
    {
        using var s = new TemplateSession();
        var match = s.WaitForMatch();
        var side = match.playerObjs[0];
        var juicer = Assert.Single(side.recipePreparators);
        Assert.Equal("Juicer", juicer.type);
        var lemonade = CookingScenes.Content.Recipes.recipes.Single(r => r.Name == "Lemonade");
        Assert.Equal("Juicer", lemonade.goesInPreparator);

        // The first customer asks for one lemonade; a lemon lies on one of the player's free cells.
        var customer = side.consumers[0];
        customer.Order = new[] { new Recipe(lemonade) };
        var lemonData = CookingScenes.Content.Ingredients.Single(i => i.name == "Lemon");
        var cell = match.grid!.Cells.ToArray().First(c => c.IsPlayerCell && !c.IsBusy);
        match.grid.ChangeIngredientAtPos(cell.Pos.x, cell.Pos.y, lemonData, false, false, false);
        s.TapWorld(cell.Transform);
        var plate = side.assemblyPoints.Single(p => p.Recipe.RecipeData == lemonade);
        Assert.True(plate.IsRecipeCompleted);
        Assert.False(plate.Recipe.IsPrepared);

        // Serving the raw plate does nothing: it still has to be juiced.
        s.TapWorld(customer.Transform);
        Assert.Same(lemonade, plate.Recipe.RecipeData);

        // Tap, then tap again after more than half a second: the plate's recipe goes to the juicer.
        s.Host.Advance(1.2);
        s.TapWorld(plate.Transform);
        s.Host.Advance(0.7);
        s.TapWorld(plate.Transform);
        Assert.True(plate.IsAvailable);
        var point = juicer.preparationPoints[0];
        Assert.Same(lemonade, point.Recipe.RecipeData);
        Assert.True(point.TimerImage!.Visible);

        // A tap while it cooks picks nothing up; once done it goes onto a free plate, cooked.
        s.TapWorld(point.graphics!.Parent!);
        Assert.True(point.IsOccupied);
        s.Host.Advance(lemonade.preparationTime + 0.2);
        Assert.True(point.IsDonePreparing);
        Assert.False(point.TimerImage.Visible);
        s.Host.Advance(0.6);
        s.TapWorld(point.graphics.Parent!);
        Assert.False(point.IsOccupied);
        var served = side.assemblyPoints.Single(p => p.Recipe.RecipeData == lemonade);
        Assert.True(served.Recipe.IsPrepared);

        int before = match.runtimeMatchData.PlayerScore;
        s.TapWorld(customer.Transform);
        Assert.True(served.IsAvailable);
        Assert.True(match.runtimeMatchData.PlayerScore > before);
    }

    [Fact]
    public void The_perk_button_finishes_what_cooks_on_the_players_stations_on_the_players_turn_only()
    {
        using var s = new TemplateSession(turnTime: 6);
        var match = s.WaitForMatch();
        var side = match.playerObjs[0];
        var perks = EngineObject.FindObjectOfType<PerksManager>()!;
        var used = new List<string>();
        perks.OnPerkDone += (name, mine) => used.Add(name + (mine ? " mine" : " theirs"));
        var grill = side.ingredientPreparators.Single(p => p.type == "Grill");
        var patty = CookingScenes.Content.Ingredients.Single(i => i.name == "Patty");
        Assert.True(grill.TakesIngredient(patty, false));
        var point = grill.preparationPoints[0];
        Assert.False(point.IsDonePreparing);

        s.Tap("PerkButton");
        Assert.Equal(new[] { "Hurry mine" }, used);
        Assert.True(point.IsDonePreparing);
        Assert.Same(patty.preparedIcons[0], point.Icon!.sprite);
        Assert.False(match.runtimeMatchData.IsPerkActive); // it switched itself off
        Assert.True(side.Player!.CanInteract);
        Assert.False(EngineObject.FindObjectOfType<BoosterManager>()!.IsUsingBooster);

        // A second press in the same turn starts it again; on the bot's turn the press is refused.
        s.Tap("PerkButton");
        Assert.Equal(2, used.Count);
        s.Host.RunUntil(() => !match.runtimeMatchData.IsMyTurn, 60 * 10);
        s.Tap("PerkButton");
        Assert.Equal(2, used.Count);
    }

    [Fact]
    public void A_premium_patty_on_the_grill_shows_the_star_of_the_stations_image_container()
    {
        using var s = new TemplateSession();
        var match = s.WaitForMatch();
        var side = match.playerObjs[0];
        // An order that wants a patty, and a premium patty on one of the player's cells (the booster's way).
        var burger = CookingScenes.Content.Recipes.recipes.Single(r => r.Name == "Burger");
        side.consumers[0].Order = new[] { new Recipe(burger) };
        var patty = CookingScenes.Content.Ingredients.Single(i => i.name == "Patty");
        var cell = match.grid!.Cells.ToArray().First(c => c.IsPlayerCell && !c.IsBusy && !c.HavePremiumIngredient);
        match.grid.SwitchToPremium(cell.Pos.x, cell.Pos.y);
        match.grid.ChangeIngredientAtPos(cell.Pos.x, cell.Pos.y, patty, false, false, true);
        Assert.True(cell.HavePremiumIngredient);
        s.TapWorld(cell.Transform);

        var point = side.ingredientPreparators.Single(p => p.type == "Grill").preparationPoints[0];
        Assert.Same(patty, point.Data);
        Assert.True(point.HavePremiumIngredient);
        Assert.True(point.PremiumIndicator!.enabled);
        Assert.NotNull(point.PremiumIndicator.texture);
        Assert.Same(point.premiumIndicatorSprites!.GetImageWithId(1), point.PremiumIndicator.texture);
        Assert.Equal(new[] { 1 }, point.premiumIndicatorSprites.GetImageIds());
        Assert.False(side.ingredientPreparators.Single(p => p.type == "Grill").preparationPoints[1].PremiumIndicator!.enabled);
    }
}
