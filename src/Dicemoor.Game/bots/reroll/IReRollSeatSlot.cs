using Dicemoor.Engine;

/// <summary>
/// What the re-roll needs of a seat slot: the bot budget and allowance, the reported number, the
/// refusal object, and the dice roll to a given number with the bot banner. The match screen's
/// slot implements it.
/// </summary>
public interface IReRollSeatSlot
{
    int Botcounter { get; set; }
    int cumulativeAutoPegMoveAvailable { get; set; }
    int dicenumber { get; set; }
    GameObject? InsufficientGem { get; }
    bool IsAutoDiceRolled { get; set; }
    bool IsSecondRolled { get; set; }
    void RollDiceSpecificNumber(int number, bool show);
    /// <summary>Tints the slot and plays the bot re-roll banner over it.</summary>
    void HighLightImage();
}
