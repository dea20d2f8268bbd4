/*
 * Plain data that steers the bot's loop. BotAI.Gates draws a wait from a delay range and tests a
 * chance against a random value, and BotAI.ActionDelay draws its pause from actionsDelay. The perk
 * windows are queried through HaveValidTimestamp.
 */
namespace V.Tessarin;

/// <summary>How a bot paces and chooses its actions: delay ranges (seconds), chances (0 to 1) and perk windows.</summary>
public class BotAIProfile
{
    /// <summary>A perk window: turn numbers (both included) and turn-timer seconds (both included).</summary>
    [Serializable]
    public class MatchTimespan
    {
        /// <summary>
        /// The whole turn number is compared as a float, so a range of 2 to 4 accepts turns 2, 3
        /// and 4.
        /// </summary>
        public MinMax TurnTimespans;
        public MinMax secondsRangeForATurn;
    }

    public string name = "";
    public MinMax cellTapDelay, boosterTapDelay, perkDelay, pickFromIngredientPreparatorDelay, pickFromRecipePreparatorDelay,
        discardActionDelay, discardTapDelay, serveDelay, consumerTapDelay, actionsDelay;
    /// <summary>
    /// Gates passes when a random value is at or below the chance, so 0.25 lets about one try in
    /// four through.
    /// </summary>
    public float cellChance, boosterChance, perkChance, ingredientPreparatorChance, recipePreparatorChance, discardChance, consumerChance;
    public List<MatchTimespan> perksTimespans = new();
    public bool useBoosters = true;

    public MinMax CellTapDelay => cellTapDelay;
    public MinMax BoosterTapDelay => boosterTapDelay;
    public MinMax PerkDelay => perkDelay;
    public MinMax PickFromIngredientPreparatorDelay => pickFromIngredientPreparatorDelay;
    public MinMax PickFromRecipePreparatorDelay => pickFromRecipePreparatorDelay;
    public MinMax DiscardActionDelay => discardActionDelay;
    public MinMax DiscardTapDelay => discardTapDelay;
    public MinMax ServeDelay => serveDelay;
    public MinMax ConsumerTapDelay => consumerTapDelay;
    public MinMax ActionsDelay => actionsDelay;
    public float CellChance => cellChance;
    public float BoosterChance => boosterChance;
    public float PerkChance => perkChance;
    public float IngredientPreparatorChance => ingredientPreparatorChance;
    public float RecipePreparatorChange => recipePreparatorChance;
    public float DiscardChance => discardChance;
    public float ConsumerChance => consumerChance;
    public bool UseBoosters => useBoosters;

    /// <summary>
    /// Turn and time must fit the same window. With turns 1 to 2 at 5 to 10 seconds and turn 3 at
    /// 20 to 30 seconds, turn 3 at 7 seconds fails. No windows means false.
    /// </summary>
    public bool HaveValidTimestamp(float turnTime, int turn) =>
        perksTimespans.Count > 0 && perksTimespans.Any(w => w.TurnTimespans.Contains(turn) && w.secondsRangeForATurn.Contains(turnTime));
}
