/*
 * Gives the kitchen tests short ways to make ingredients, recipes and components. A test that
 * needs the platform or a scene calls OpenKitchen first and then builds its stations with Make.
 * FixedFactory stands in for random ingredients where a test has to know what a cell will receive.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Game.Tests.Framework;

namespace V.Tessarin.Tests;

/// <summary>Small food model and code-built stations on a headless host.</summary>
public abstract class KitchenFixture : HostFixture
{
    protected static IngredientData Ing(string name, int score = 2, int premium = 5, string preparator = "", string category = "", float time = 3)
    {
        var d = new IngredientData
        {
            name = name,
            defaultScore = score,
            premiumScore = premium,
            goesInPreparator = preparator,
            category = category,
            time = time,
            gridIcon = new Sprite(name, global::Dicemoor.Engine.Graphics.Color.White)
        };
        // Comes last, once the fields are set, so that the id is worked out from the finished
        // ingredient.
        d.RecomputeId();
        return d;
    }

    /// <summary>
    /// Leaving out the optionals gives an empty array, not null.
    /// </summary>
    protected static RecipeData Def(string name, IngredientData[] required, IngredientData[]? optionals = null, int max = 4, string tag = "Main") =>
        new() { Name = name, ingredients = required, optionals = optionals ?? Array.Empty<IngredientData>(), maxNoElements = max, tag = tag };

    /// <summary>A recipe whose required slots (and the optionals marked required) are all filled, prepared.</summary>
    protected static Recipe Filled(RecipeData def)
    {
        var r = new Recipe(def);
        // Offers the recipe the data of its own slots one after another, so whatever it requires
        // is matched exactly.
        foreach (var s in r.Ingredients!) r.TakesIngredient(s.Data, false);
        return r;
    }

    protected void OpenKitchen(int seed = 3)
    {
        InstallPlatform(new SeededRandom(seed));
        // The scene is empty; it is loaded after the platform so that there is somewhere to put
        // the objects made later.
        LoadScene("Kitchen", _ => { });
    }

    protected static T Make<T>(string name) where T : Component, new() => new GameObject(name).AddComponent<T>();
}

/// <summary>A factory that hands out one settable ingredient.</summary>
public sealed class FixedFactory : IIngredientFactory
{
    /// <summary>
    /// Read anew on each request, so a test can change it between two refills. Null is handed out
    /// as it is.
    /// </summary>
    public IngredientData? next;

    public FixedFactory(IngredientData first) => next = first;

    public void Init() { }

    public IngredientData? GenerateIngredient(GridCell cell) => next;
}
