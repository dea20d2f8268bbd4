namespace V.Tessarin.Example;

/// <summary>The shape of "cooking/content": ingredients, recipes, stations, difficulty, boosters and bot profiles.</summary>
public sealed class CookingContentFile
{
    public sealed class IngredientEntry
    {
        public string name = "", glyph = "", color = "#ffffff", category = "", preparator = "";
        /// <summary>A drawn picture (Bun, Patty, Lettuce, Tomato, Fries, Lemon); empty draws the glyph on a disc.</summary>
        public string shape = "";
        /// <summary>The colour before cooking; empty lightens the cooked colour.</summary>
        public string rawColor = "";
        public float preparationTime = 2f, overPreparationTime = 2f, time;
        public int score, premiumScore;
    }

    public sealed class RecipeEntry
    {
        public string name = "", tag = "", preparator = "";
        public string[] ingredients = Array.Empty<string>(), optionals = Array.Empty<string>();
        public int maxNoElements;
        public float preparationTime = 2f, overPreparationTime = 2f;
    }

    public sealed class PreparatorEntry
    {
        public string type = "";
        /// <summary>How a point is drawn: Grill, Fryer or Juicer; empty draws a plain dark square.</summary>
        public string shape = "";
        public int points = 2;
        public bool canOverPrepare;
    }

    public sealed class DifficultyEntry
    {
        public string name = "", gridPattern = "Checkered", firstPlayer = "You";
        public bool useMatchCount, useTrophyCount;
        public float[] matchRange = { 0, 0 }, trophyRange = { 0, 0 };
        public int gridSize = 5, turnTime = 30, noRounds = 3, maxNoCustomers = 3;
        public float[][] miniBoosterWindows = Array.Empty<float[]>();
    }

    public sealed class BoosterEntry
    {
        public string name = "", category = "Bronze", glyph = "", color = "#ffffff";
        public float price, maxChargeAmount, chargeAmountPerServe;
        public int rechargeTime = -1;
        public bool isRefillable, unlockedByDefault;
    }

    public sealed class BotProfileEntry
    {
        public string name = "";
        public float[] cellTapDelay = { 0, 0 }, boosterTapDelay = { 0, 0 }, perkDelay = { 0, 0 }, pickFromIngredientPreparatorDelay = { 0, 0 },
            pickFromRecipePreparatorDelay = { 0, 0 }, discardActionDelay = { 0, 0 }, discardTapDelay = { 0, 0 }, serveDelay = { 0, 0 },
            consumerTapDelay = { 0, 0 }, actionsDelay = { 0, 0 };
        public float cellChance, boosterChance, perkChance, ingredientPreparatorChance, recipePreparatorChance, discardChance, consumerChance;
        public bool useBoosters = true;
    }

    public List<IngredientEntry> ingredients = new();
    public List<RecipeEntry> recipes = new();
    public List<PreparatorEntry> ingredientPreparators = new();
    /// <summary>Stations that cook a whole recipe taken from a plate (a recipe names one by its type).</summary>
    public List<PreparatorEntry> recipePreparators = new();
    public int plates = 3, customers = 3;
    public List<DifficultyEntry> difficulty = new();
    public List<BoosterEntry> boosters = new();
    /// <summary>Charge-free items of the same inventory, started by the perk button.</summary>
    public List<BoosterEntry> perks = new();
    public List<BoosterEntry> miniBoosters = new();
    public List<BotProfileEntry> botProfiles = new();
}
