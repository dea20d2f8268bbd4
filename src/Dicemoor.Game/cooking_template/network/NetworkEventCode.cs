/*
 * Tags each LoopbackSeat message with a byte that tells the receiver how to read its numbers and
 * texts. NetworkSeatLink sends TurnChanged, MatchOver and ConsumerRecipesChanged, and switches on
 * the code of what arrives. Values have to stay distinct and equal on both ends, since the code
 * alone selects the handler.
 */
namespace V.Tessarin;

/// <summary>Byte codes reserved for the messages of an online match; nothing sends them yet.</summary>
public static class NetworkEventCode
{
    public const byte FirstPlayerSelected = 49;
    public const byte MatchStarted = 50;
    public const byte GridInit = 51;
    public const byte CellSelected = 52;
    public const byte CellSet = 53;
    public const byte CellOwnerSwitch = 54;
    public const byte CellPremiumEnable = 55;
    public const byte CellHighlight = 56;
    public const byte CellUnhighlight = 57;
    public const byte TurnChanged = 58;
    public const byte MatchOver = 59;
    /// <summary>
    /// The layout depends on the direction in NetworkSeatLink: it sends the customer index and the
    /// ended order's score, and it accepts one index with recipe names as texts.
    /// </summary>
    public const byte ConsumerRecipesChanged = 60;
    public const byte BoosterActivated = 61;
    public const byte BoosterStep = 62;
    public const byte BoosterDone = 63;
    public const byte BoosterConsume = 64;
    public const byte BoosterDeactivated = 65;
    public const byte PerkActivated = 66;
    public const byte PerkDeactivated = 67;
    public const byte PerkStepDone = 68;
    public const byte PerkDone = 69;
    public const byte MiniBoosterActivated = 70;
    public const byte MiniBoosterDeactivated = 71;
    public const byte MiniBoosterChosen = 72;
    public const byte MiniBoosterStepDone = 73;
    public const byte MiniBoosterShow = 74;
    public const byte MiniBoosterHide = 75;
    /// <summary>
    /// The tap codes, like the others, carry indices into the seat's own arrays or the grid, never
    /// object references.
    /// </summary>
    public const byte OnCellTap = 76;
    public const byte OnIngredientPreparatorTap = 77;
    public const byte OnRecipePreparatorTap = 78;
    public const byte OnConsumerTap = 79;
    public const byte OnAssemblyTap = 80;
    public const byte ConsumerImageChanged = 81;
    public const byte OnAssemblyIngredientTaken = 82;
    public const byte OnIngredientPreparatorSet = 83;
    public const byte OnScoreChanged = 84;
}
