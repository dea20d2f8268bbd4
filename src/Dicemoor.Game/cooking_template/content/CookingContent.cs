/*
 * Turns the loaded content file into the objects the template works with, all inside the
 * constructor. Ingredients come first because recipes look them up by name; difficulty, boosters
 * and bot profiles stand on their own. The Make methods map one entry each, and a wrong ingredient
 * or enum name throws, so bad content stops the load instead of surfacing during a match.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Graphics;

namespace V.Tessarin.Example;

/// <summary>The example game's design data, built from "cooking/content" into the template's data objects.</summary>
public sealed class CookingContent
{
    public const string AssetPath = "cooking/content";

    public CookingContentFile File { get; }
    public IngredientData[] Ingredients { get; }
    public RecipesData Recipes { get; }
    public GameDifficultyManger Difficulty { get; } = new();
    public BoosterInventory Boosters { get; } = new();
    public BoosterContainer MiniBoosters { get; } = new();
    public BotAIProfile[] BotProfiles { get; }

    public CookingContent(CookingContentFile file)
    {
        File = file;
        // Must be assigned before the recipes are built, since Find in MakeRecipe reads this
        // property. ToArray runs the mapping now and fixes one object per ingredient, which the
        // helper's comparisons by reference rely on.
        Ingredients = file.ingredients.Select(MakeIngredient).ToArray();
        Recipes = new RecipesData { recipes = file.recipes.Select(MakeRecipe).ToArray() };
        foreach (var d in file.difficulty) Difficulty.difficultyVariation.Add(MakeVariation(d));
        // Boosters and perks share one inventory, boosters first, and differ in the mechanic
        // prefab they are given. With four boosters and two perks, the perks sit at indexes 4 and
        // 5, so adding a booster shifts them.
        Boosters.items = file.boosters.Select(b => MakeBooster(b, ExampleBooster.Template))
            .Concat(file.perks.Select(b => MakeBooster(b, ExamplePerk.Template))).ToArray();
        MiniBoosters.boosters = file.miniBoosters.Select(b => MakeBooster(b, ExampleMiniBooster.Template)).ToList();
        BotProfiles = file.botProfiles.Select(MakeProfile).ToArray();
    }

    public static CookingContent Load() =>
        new(Resources.LoadRequired<CookingContentFile>(AssetPath));

    /// <summary>Burnt items keep their shape in a charred brown, so the shading still shows.</summary>
    private static readonly Color Burnt = Color.Hex("#3d2b22");

    private static IngredientData MakeIngredient(CookingContentFile.IngredientEntry e)
    {
        var c = Color.Hex(e.color);
        var gold = Color.Hex("#ffd700");
        // A shape counts as drawn only if its name parses, with exact case, to Bun or a later
        // member of the enum. Anything else, the empty string included, falls back to the glyph on
        // a circle, so the order of the SpriteShape members matters here.
        bool drawn = Enum.TryParse<SpriteShape>(e.shape, out var shape) && shape >= SpriteShape.Bun;
        // An explicit raw colour wins. Otherwise an ingredient that goes in a preparator gets a
        // lighter tone, so raw and cooked can be told apart, and one that is never cooked keeps
        // its own colour.
        var raw = e.rawColor.Length > 0 ? Color.Hex(e.rawColor) : e.preparator.Length > 0 ? c.Lighter(0.35f) : c;
        // A drawn shape gets an empty glyph so that no text lies over the picture. The optional
        // ring is what sets the gold premium icons apart from the plain ones.
        Sprite Icon(string name, Color color, string glyph, Color? ring = null) =>
            drawn ? new(name, color, "", shape, ring) : new(name, color, glyph, SpriteShape.Circle, ring);
        var data = new IngredientData
        {
            name = e.name,
            category = e.category,
            goesInPreparator = e.preparator,
            preparationTime = e.preparationTime,
            overPreparationTime = e.overPreparationTime,
            defaultScore = e.score,
            premiumScore = e.premiumScore,
            time = e.time,
            gridIcon = Icon(e.name, c, e.glyph),
            gridPremiumIcon = Icon(e.name + "_premium", c, e.glyph, gold),
            defaultIcons = new[] { Icon(e.name + "_raw", raw, e.glyph) },
            preparedIcons = new[] { Icon(e.name + "_cooked", c, e.glyph) },
            overPreparedIcons = new[] { Icon(e.name + "_burnt", Burnt, e.glyph) },
            premiumIcons = new[] { Icon(e.name + "_raw_premium", raw, e.glyph, gold) },
            preparedPremiumIcons = new[] { Icon(e.name + "_cooked_premium", c, e.glyph, gold) },
            overPreparedPremiumIcons = new[] { Icon(e.name + "_burnt_premium", Burnt, e.glyph, gold) },
        };
        // Comes after the initializer so that the id is computed with the fields already filled.
        data.RecomputeId();
        return data;
    }

    private RecipeData MakeRecipe(CookingContentFile.RecipeEntry e)
    {
        // Names match exactly, case included, and the first of two equal names wins. The exception
        // names both the recipe and the ingredient, so the faulty entry can be found.
        IngredientData Find(string n) => Ingredients.FirstOrDefault(i => i.name == n) ?? throw new InvalidDataException("Recipe " + e.name + " names unknown ingredient " + n + ".");
        var recipe = new RecipeData
        {
            Name = e.name,
            tag = e.tag,
            goesInPreparator = e.preparator,
            maxNoElements = e.maxNoElements,
            preparationTime = e.preparationTime,
            overPreparationTime = e.overPreparationTime,
            ingredients = e.ingredients.Select(Find).ToArray(),
            optionals = e.optionals.Select(Find).ToArray(),
        };
        // Required ingredients come before optionals, which fixes the left to right order of the
        // picture's children.
        var shown = recipe.ingredients.Concat(recipe.optionals).ToArray();
        recipe.pictureTemplate = new Prefab(e.name + "Picture", go =>
        {
            var picture = go.AddComponent<VisualRecipe>();
            picture.assemblyOffset = new Vector3(0, 0.05f, 0);
            go.AddComponent<RecipePictureLayout>();
            for (int i = 0; i < shown.Length; i++)
            {
                var child = new GameObject(shown[i].name);
                child.Transform.SetParent(go.Transform, false);
                // Centres the row on the parent in steps of 0.3: three items sit at -0.3, 0 and
                // 0.3, two at -0.15 and 0.15. Dividing by 2f keeps the half step that integer
                // division would drop.
                child.Transform.LocalPosition = new Vector3((i - (shown.Length - 1) / 2f) * 0.3f, 0, 0);
                var r = child.AddComponent<SpriteRenderer>();
                r.size = 0.34f;
                r.SortingOrder = 6;
            }
        });
        return recipe;
    }

    /// <summary>
    /// Both ranges and each booster window need at least two numbers, as a shorter array throws on
    /// the index. The enum names are case-sensitive, and an unknown one throws as well. The entry's
    /// name doubles as the level settings tag.
    /// </summary>
    private static GameDifficultyManger.DifficultyVariationItem MakeVariation(CookingContentFile.DifficultyEntry d) => new()
    {
        UseMatchCount = d.useMatchCount,
        UseTrophyCount = d.useTrophyCount,
        MatchRange = new(d.matchRange[0], d.matchRange[1]),
        TrophyRange = new(d.trophyRange[0], d.trophyRange[1]),
        GridSize = d.gridSize,
        TurnTime = d.turnTime,
        NoRounds = d.noRounds,
        MaxNoCustomers = d.maxNoCustomers,
        LevelSettingsTag = d.name,
        FirstPlayer = Enum.Parse<FirstPlayer>(d.firstPlayer),
        GridPattern = Enum.Parse<GridPattern.Type>(d.gridPattern),
        miniBoosterSettings = new MiniBoosterSettings { timeSpans = d.miniBoosterWindows.Select(w => (w[0], w[1])).ToArray() },
    };

    /// <summary>
    /// Serves boosters, perks and mini boosters alike; the caller's prefab decides which behaviour
    /// the item gets. An unknown category name throws.
    /// </summary>
    private static BoosterItemData MakeBooster(CookingContentFile.BoosterEntry b, Prefab mechanic) => new()
    {
        name = b.name,
        category = Enum.Parse<BoosterCategory>(b.category),
        price = b.price,
        maxChargeAmount = b.maxChargeAmount,
        chargeAmountPerServe = b.chargeAmountPerServe,
        rechargeTime = b.rechargeTime,
        isRefillable = b.isRefillable,
        unlockedByDefault = b.unlockedByDefault,
        graphics = new Sprite(b.name, Color.Hex(b.color), b.glyph, SpriteShape.RoundedSquare),
        mechanic = mechanic,
    };

    /// <summary>
    /// One number stands for a fixed value: 1.5 alone gives 1.5 to 1.5, while 1 and 3 give 1 to 3.
    /// An empty array throws, and numbers after the second are ignored.
    /// </summary>
    private static MinMax Pair(float[] v) => new(v[0], v.Length > 1 ? v[1] : v[0]);

    /// <summary>
    /// Delays pass through Pair, so a profile may give one number or two. Chances are copied
    /// unchecked, so the content has to keep them between 0 and 1.
    /// </summary>
    private static BotAIProfile MakeProfile(CookingContentFile.BotProfileEntry p) => new()
    {
        name = p.name,
        cellTapDelay = Pair(p.cellTapDelay),
        boosterTapDelay = Pair(p.boosterTapDelay),
        perkDelay = Pair(p.perkDelay),
        pickFromIngredientPreparatorDelay = Pair(p.pickFromIngredientPreparatorDelay),
        pickFromRecipePreparatorDelay = Pair(p.pickFromRecipePreparatorDelay),
        discardActionDelay = Pair(p.discardActionDelay),
        discardTapDelay = Pair(p.discardTapDelay),
        serveDelay = Pair(p.serveDelay),
        consumerTapDelay = Pair(p.consumerTapDelay),
        actionsDelay = Pair(p.actionsDelay),
        cellChance = p.cellChance,
        boosterChance = p.boosterChance,
        perkChance = p.perkChance,
        ingredientPreparatorChance = p.ingredientPreparatorChance,
        recipePreparatorChance = p.recipePreparatorChance,
        discardChance = p.discardChance,
        consumerChance = p.consumerChance,
        useBoosters = p.useBoosters,
    };
}
